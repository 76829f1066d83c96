using System.Globalization;
using System.Text;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Robustness;

/// <summary>Hostile stored text: what a hand edit, a broken sync or another build could leave in the store.</summary>
internal static class FuzzText
{
    private static readonly string[] _specials =
    {
        "", " ", "  12 ", "NaN", "-NaN", "Infinity", "-Infinity", "1e10", "1E+400", "-0", "-", "--5", "+7", "0x1F",
        "99999999999999999999", "-2147483648", "2147483647", "2147483648", "4294967296", "1.5", "1,5", "٣", "１２",
        "true", "True", "null", "\0", "\uFEFF5", "\uD800", "\uDC00x", "😀", "001;002;", ";;;", "1;1;2000", "31;2;2025",
        "12/31/9999 23:59:59", "01/01/0001 00:00:00", "13/45/2025 25:61:61", "2025-03-14T09:30:00", "0/0/0 0:0:0",
    };

    /// <summary>Any of the hand-picked specials, a random string over the whole of UTF-16, the cipher alphabet only, or digits.</summary>
    public static string Next(Random random)
    {
        switch (random.Next(5))
        {
            case 0:
                return _specials[random.Next(_specials.Length)];
            case 1:
                return Chars(random.Next(0, 40), () => (char)random.Next(0, 0x10000));
            case 2:
                return Chars(random.Next(0, 40), () => SaveLoadData.banKyTu[random.Next(SaveLoadData.AlphabetSize)][0]);
            case 3:
                return (random.Next(2) == 0 ? "-" : "") + Chars(random.Next(1, 30), () => (char)random.Next('0', '9' + 1));
            default:
                return random.NextInt64(long.MinValue, long.MaxValue).ToString(CultureInfo.InvariantCulture)
                    + (random.Next(3) == 0 ? " " + Chars(3, () => (char)random.Next(0x20, 0x7F)) : "");
        }
    }

    /// <summary>An int picked to hit the edges more often than chance would.</summary>
    public static int NextInt(Random random) => random.Next(6) switch
    {
        0 => int.MinValue,
        1 => int.MaxValue,
        2 => random.Next(-2, 3),
        3 => random.Next(-100, 100),
        4 => random.Next(0, 10000),
        _ => random.Next(int.MinValue, int.MaxValue),
    };

    private static string Chars(int length, Func<char> next)
    {
        var sb = new StringBuilder(length);
        for (int i = 0; i < length; i++)
        {
            sb.Append(next());
        }
        return sb.ToString();
    }
}
