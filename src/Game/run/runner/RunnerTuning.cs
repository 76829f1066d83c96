namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The runner's editor values in one place, tuned at 60 frames per second (every move is scaled by the frame's time, so
/// it is the same at any rate) on a track whose lanes are 2.5 apart
/// and which moves at 13.3 units/s at the start of a run (25.5 at the cap).
/// <list type="bullet">
/// <item>Lane change: 2.5 units at <see cref="SpeedMoveLeftRight"/> × <see cref="NumSpeedAct"/> = 16.7 units/s, 0.15 s (9 frames).</item>
/// <item>Jump: 2.4 up in about 0.38 s (the rise slows as it climbs), a 0.1 s hover, then the push down of
/// 7 × speed factor and gravity bring it back in about 0.33 s: about 0.8 s in the air at the start speed, clear
/// of a 1-unit barrier for more than half of it.</item>
/// <item>Roll: the 1.5-high collider halves to 0.75, so it passes under any barrier whose underside is 0.8 or more
/// above the ground; the roll clip lasts 0.62 s at the start speed and shortens as the animation speeds up.</item>
/// <item>Back-step after a side hit: 12 units/s (a lane in about 0.2 s).</item>
/// </list>
/// </summary>
public static class RunnerTuning
{
    /// <summary>Lane width: must match the track's lane spacing.</summary>
    public const float MoveLeftRight = 2.5f;

    /// <summary>Multiplies every movement speed (and the push down of the physics helpers).</summary>
    public const float NumSpeedAct = 1f;

    public const float SpeedMoveLeftRight = 16.7f;

    public const float SpeedMoveBack = 12f;

    public const float NumSpeedAni = 3f;

    public const float JumpNormalHeight = 2.4f;

    public const float SpeedJumpNormal = 7.2f;

    public const float JumpPowerHeight = 4.6f;

    public const float SpeedJumpPower = 11f;

    public const float JumpRocketHeight = 20f;

    public const float SpeedJumpRocket = 16f;

    public const float JumpJumperHeight = 20f;

    public const float SpeedJumpJumper = 22f;

    public const float JumpCableHeight = 20f;

    public const float SpeedJumpCable = 16f;

    public const float JumpBonusHeight = 10f;

    public const float SpeedJumpBonus = 12f;

    /// <summary>Above the fog's thickest height, so the scene swap at the top is hidden.</summary>
    public const float BalloonHeight = 60f;

    /// <summary>With the action speed 2 the climb takes about 2.5 s.</summary>
    public const float SpeedBalloonFly = 12f;

    /// <summary>Hover at the top of the balloon flight.</summary>
    public const float TimeFlying = 1f;

    /// <summary>Hover at the top of a trampoline leap.</summary>
    public const float TimeFallJumper = 2f;

    /// <summary>Hover at the top of a power-shoe jump.</summary>
    public const float TimeFallPower = 0.3f;

    /// <summary>Hover at the top of every jump, after the special hovers; short so the jump stays snappy.</summary>
    public const float TimeFallNormal = 0.1f;

    /// <summary>The standing collider: width, height and the height of its centre.</summary>
    public const float ColliderWidth = 0.9f;

    public const float ColliderHeight = 1.5f;

    public const float ColliderDepth = 0.9f;

    public const float ColliderCenterY = ColliderHeight * 0.5f;

    /// <summary>Height of the ground and ceiling ray origin above the feet (inside the body, above a rolled collider's top is not needed).</summary>
    public const float PointCheckRayY = 0.5f;

    /// <summary>Seed of the runner's animation variant draws.</summary>
    public const int RandomSeed = 4242;

    /// <summary>Puts the tuned values on a runner.</summary>
    public static void Apply(HeroController hero)
    {
        hero.moveLeftRight = MoveLeftRight;
        hero.numSpeedAct = NumSpeedAct;
        hero.speedMoveLeftRight = SpeedMoveLeftRight;
        hero.speedMoveBack = SpeedMoveBack;
        hero.numSpeedAni = NumSpeedAni;
        hero.jumpNormalHeight = JumpNormalHeight;
        hero.speedJumpNormal = SpeedJumpNormal;
        hero.jumpPowerHeight = JumpPowerHeight;
        hero.speedJumpPower = SpeedJumpPower;
        hero.jumpRocketHeight = JumpRocketHeight;
        hero.speedJumpRocket = SpeedJumpRocket;
        hero.jumpJumperHeight = JumpJumperHeight;
        hero.speedJumpJumper = SpeedJumpJumper;
        hero.jumpCableHeight = JumpCableHeight;
        hero.speedJumpCable = SpeedJumpCable;
        hero.jumpBonusHeight = JumpBonusHeight;
        hero.speedJumpBonus = SpeedJumpBonus;
        hero.balloonHeight = BalloonHeight;
        hero.speedBalloonFly = SpeedBalloonFly;
        hero.timeFlying = TimeFlying;
        hero.timeFallJumper = TimeFallJumper;
        hero.timeFallPower = TimeFallPower;
        hero.timeFallNormal = TimeFallNormal;
    }
}
