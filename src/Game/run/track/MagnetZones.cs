using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// Switches the runner's magnet zones on and off. The zones sit on the runner's magnet point, so the coin
/// magnet pulls coins into the runner's chest; they are made on first use and live with the runner.
/// </summary>
public static class MagnetZones
{
    /// <summary>Reach of the shoes' and the board's zones (they only take coins the runner passes over).</summary>
    public const float LaneZoneRadius = 3f;

    /// <summary>Switches the zone of <paramref name="kind"/> on the current runner; null without a runner.</summary>
    public static MagnetController? SetZone(TypeMagnet kind, bool on)
    {
        var host = Host();
        if (host == null)
        {
            return null;
        }
        var name = ZoneName(kind);
        var zone = host.Find(name)?.gameObject;
        if (zone == null)
        {
            if (!on)
            {
                return null;
            }
            zone = new GameObject(name);
            zone.transform.SetParent(host, false);
            var mc = zone.AddComponent<MagnetController>();
            mc.typeMagnet = kind;
            if (kind != TypeMagnet.magnet)
            {
                mc.radiusMagnet = LaneZoneRadius;
            }
        }
        zone.SetActive(on);
        return zone.GetComponent<MagnetController>();
    }

    /// <summary>The zone of <paramref name="kind"/> when it is on.</summary>
    public static MagnetController? Active(TypeMagnet kind)
    {
        var zone = Host()?.Find(ZoneName(kind))?.gameObject;
        return zone is { activeInHierarchy: true } ? zone.GetComponent<MagnetController>() : null;
    }

    /// <summary>The runner's magnet point, or null.</summary>
    public static Transform? MagnetPoint()
    {
        var hero = Modules.heroController;
        if (hero == null && !EngineObject.IsNull(Modules.mainCharacter))
        {
            hero = Modules.mainCharacter.GetComponent<IHeroController>();
        }
        var point = hero?.magnetPoint;
        return point != null && !point.IsDestroyed ? point : null;
    }

    // Made once: the zones are looked up by name on every pick-up and end.
    private static readonly string[] _zoneNames = Enum.GetValues<TypeMagnet>().Select(k => "MagnetZone-" + k).ToArray();

    public static string ZoneName(TypeMagnet kind) => (int)kind >= 0 && (int)kind < _zoneNames.Length ? _zoneNames[(int)kind] : "MagnetZone-" + kind;

    /// <summary>Builds every zone on the runner, switched off, so the first pick-up only switches one on.</summary>
    public static void Prepare()
    {
        foreach (var kind in Enum.GetValues<TypeMagnet>())
        {
            if (Host() is { } host && host.Find(ZoneName(kind)) == null)
            {
                SetZone(kind, true);
                SetZone(kind, false);
            }
        }
    }

    // The runner's magnet point, else the runner itself.
    private static Transform? Host()
    {
        var point = MagnetPoint();
        if (point != null)
        {
            return point;
        }
        return EngineObject.IsNull(Modules.mainCharacter) ? null : Modules.mainCharacter.transform;
    }
}
