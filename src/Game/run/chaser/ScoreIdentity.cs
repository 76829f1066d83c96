using System.Security.Cryptography;
using System.Text;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The player's id on the score server. The save store's cipher key is cut from the raw device identifier, so the
/// raw value never leaves the machine: the server gets a one-way hash of it that stays the same across launches.
/// </summary>
public static class ScoreIdentity
{
    /// <summary>Fixed salt of this game, so the hash cannot be matched against other apps' hashes of the same id.</summary>
    public const string Salt = "zorvalee-score-id-v1";

    /// <summary>Lower-case hex SHA-256 of salt, ":" and the device identifier.</summary>
    public static string HashDeviceId(string deviceId)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(Salt + ":" + (deviceId ?? "")));
        return Convert.ToHexStringLower(bytes);
    }
}
