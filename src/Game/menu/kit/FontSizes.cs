namespace Zorvalee.Game.Menu.Kit;

/// <summary>Text sizes in canvas units of the 480 x 800 reference.</summary>
public static class FontSizes
{
    public const float Hero = 44f;
    public const float Title = 34f;
    public const float Header = 28f;
    public const float Button = 24f;
    public const float Body = 20f;
    public const float Small = 16f;
    public const float Badge = 13f;
}
