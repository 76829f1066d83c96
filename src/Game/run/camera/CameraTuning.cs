using System.Numerics;
using Zorvalee.Engine.Tweening;

namespace Zorvalee.Game.Run.Camera;

/// <summary>
/// The run view's figures. Lanes are 2.5 apart and the runner stands at the origin with the track streaming
/// towards −z, so the camera sits 4.5 up and 7 back, pitched 15° down: the runner is in the lower third of the
/// screen and about 60 units of track are readable ahead before the fog.
/// </summary>
public static class CameraTuning
{
    public static readonly Vector3 OriginPoint = new(0f, 4.5f, -7f);

    public static readonly Vector3 OriginAngle = new(15f, 0f, 0f);

    /// <summary>The finish view closes in behind the runner (same pitch), so its mission-complete animation fills the screen.</summary>
    public static readonly Vector3 OffsetFinish = new(0f, 2.6f, -4.8f);

    /// <summary>Each of the shake's three legs; the whole shake lasts 0.18 s.</summary>
    public const float ShakeLegTime = 0.06f;

    public const Ease ShakeEase = Ease.OutSine;

    // World bend bounds. The bend at depth d is (bendX, bendY) × ((d − offset) ÷ distance)²; at 100 units ahead,
    // where the fog closes, ±12 sideways moves the track about four lanes and −3…−10 drops it 2.5 to 8 units:
    // the road swings gently left and right and always falls away over the horizon.
    public const float MinXBend = -12f;
    public const float MaxXBend = 12f;
    public const float MinYBend = -10f;
    public const float MaxYBend = -3f;

    /// <summary>Where the bend begins ahead of the camera: past the runner, so the near track stays straight.</summary>
    public const float MinXBias = 6f;
    public const float MaxXBias = 14f;

    /// <summary>Depth scale of the bend.</summary>
    public const float MinYBias = 90f;
    public const float MaxYBias = 130f;

    // Drift per physics step at speed factor 1 (low, high); at the top speed a full sideways swing takes 20 s or more.
    public static readonly Vector2 SpeedXBend = new(-0.015f, 0.015f);
    public static readonly Vector2 SpeedYBend = new(-0.01f, 0.01f);
    public static readonly Vector2 SpeedXBias = new(-0.01f, 0.01f);
    public static readonly Vector2 SpeedYBias = new(-0.04f, 0.04f);

    /// <summary>Seed of the bend drift's draws.</summary>
    public const int CurvedSeed = 5417;

    // The drop shadow: a dark disc a little wider than the runner, ray from 1 above the runner's feet.
    public static readonly Vector3 ShadowScale = new(1.1f, 0.01f, 1.1f);
    public const float ShadowRayHeight = 1f;
}
