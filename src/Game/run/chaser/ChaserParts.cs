namespace Zorvalee.Game.Run.Chaser;

/// <summary>Paths of the chaser's moving parts below its root, as its clips address them.</summary>
public static class ChaserParts
{
    public const string Model = "Model";
    public const string Hips = "Model/Hips";
    public const string Torso = "Model/Hips/Torso";
    public const string Head = "Model/Hips/Torso/Head";
    public const string ArmLeft = "Model/Hips/Torso/ArmLeft";
    public const string ArmRight = "Model/Hips/Torso/ArmRight";
    public const string Net = "Model/Hips/Torso/ArmRight/Net";
    public const string LegLeft = "Model/Hips/LegLeft";
    public const string LegRight = "Model/Hips/LegRight";

    /// <summary>Names of the head-wear groups under the head; a look shows exactly one.</summary>
    public static readonly IReadOnlyList<string> HatNames = new[] { "Hat", "CapBack", "Beanie", "BucketHat" };

    /// <summary>The two outfit groups on the torso; a look shows one.</summary>
    public const string Overalls = "Model/Hips/Torso/Overalls";
    public const string Jacket = "Model/Hips/Torso/Jacket";
    public const string Moustache = "Model/Hips/Torso/Head/Moustache";
}
