namespace Zorvalee.Game.Run.Runner;

/// <summary>Names and animation paths of the runner's parts and attachment bones.</summary>
public static class RunnerParts
{
    public const string Collider = "Collider";
    public const string PointCheckRay = "PointCheckRay";
    public const string MagnetPoint = "MagnetPoint";

    // Animated parts, as paths from the runner object.
    public const string Model = "Model";
    public const string Body = "Model/Body";
    public const string Head = "Model/Body/Head";
    public const string EarLeft = "Model/Body/Head/EarLeft";
    public const string EarRight = "Model/Body/Head/EarRight";
    public const string EyeLeft = "Model/Body/Head/EyeLeft";
    public const string EyeRight = "Model/Body/Head/EyeRight";
    public const string Tail = "Model/Body/Tail";
    public const string TailTip = "Model/Body/Tail/TailTip";
    public const string LegFrontLeft = "Model/Body/LegFrontLeft";
    public const string LegFrontRight = "Model/Body/LegFrontRight";
    public const string LegBackLeft = "Model/Body/LegBackLeft";
    public const string LegBackRight = "Model/Body/LegBackRight";
    public const string SkisBack = "Model/Body/SkisBack";

    // Attachment bones for the item models (the names their placements refer to).
    public const string BoneSkis = "BoneSkis";
    public const string BoneShoeLeft = "BoneShoeLeft";
    public const string BoneShoeRight = "BoneShoeRight";
    public const string BoneMagnet = "BoneMagnet";
    public const string BoneRocket = "BoneRocket";
    public const string BoneCable = "BoneCable";
    public const string BoneBalloon = "BoneBalloon";
}
