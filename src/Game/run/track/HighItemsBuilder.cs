using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Track;

/// <summary>Makes the sky trail's controller with its pools of sky coins, sky power-ups and effects.</summary>
public static class HighItemsBuilder
{
    public const int SkyCoinCount = 24;
    public const int CoinSparkleCount = 12;
    public const int EatCoinCount = 8;
    public const int EatItemCount = 4;
    public const int EnemyKickCount = 3;

    /// <summary>The power-ups that may hang beside the trail.</summary>
    public static readonly IReadOnlyList<TypeItems> SkyItemKinds = new[]
    {
        TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint, TypeItems.key, TypeItems.jetpack, TypeItems.hoverbike,
    };

    /// <summary>The controller on <paramref name="host"/>, made with its pools when missing.</summary>
    public static HighItemsController Ensure(GameObject host, bool withSounds = true)
    {
        if (host.GetComponent<HighItemsController>() is { } existing)
        {
            return existing;
        }
        var hic = host.AddComponent<HighItemsController>();
        var sounds = withSounds ? Sounds() : new Dictionary<TypeItems, AudioClip>();
        hic.pickupSounds = sounds;
        var seed = 4100;
        for (var i = 0; i < SkyCoinCount; i++)
        {
            hic.listCoins.Add(SkyPiece(host.transform, TypeItems.coin, i));
        }
        for (var i = 0; i < SkyItemKinds.Count; i++)
        {
            hic.listItems.Add(SkyPiece(host.transform, SkyItemKinds[i], i));
        }
        var fx = ModelKit.Group("Effects", host.transform).transform;
        for (var i = 0; i < CoinSparkleCount; i++)
        {
            hic.listParCoins.Add(ItemEffects.CoinSparkle(fx, seed++).gameObject);
        }
        for (var i = 0; i < EatCoinCount; i++)
        {
            hic.listParEatCoins.Add(ItemEffects.EatCoin(fx, sounds.GetValueOrDefault(TypeItems.coin), seed++).gameObject);
        }
        for (var i = 0; i < EatItemCount; i++)
        {
            hic.listParEatItems.Add(ItemEffects.EatItem(fx, sounds.GetValueOrDefault(TypeItems.xpoint), seed++).gameObject);
        }
        for (var i = 0; i < EnemyKickCount; i++)
        {
            hic.listParEnemyKick.Add(ItemEffects.EnemyKick(fx, Modules.audioKick, seed++).gameObject);
        }
        return hic;
    }

    /// <summary>A hidden pickup hanging in the sky, with its trigger and spinning model.</summary>
    public static GameObject SkyPiece(Transform parent, TypeItems kind, int index)
    {
        var go = ModelKit.Group($"Sky{kind}{index}", parent);
        go.SetActive(false);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // Deep along z: the trail passes at flight speed (see TrackTuning.CoinTriggerDepth).
        trigger.size = kind == TypeItems.coin ? new Vector3(0.9f, 0.9f, TrackTuning.CoinTriggerDepth) : new Vector3(1.2f, 1.2f, TrackTuning.CoinTriggerDepth);
        var info = go.AddComponent<ItemInformation>();
        info.typeItem = kind;
        info.heightItem = true;
        info.percentShow = 100;
        var model = ItemModels.Create(kind);
        model.transform.SetParent(go.transform, false);
        info.meshShow = model;
        if (kind == TypeItems.coin)
        {
            MoveToMagnet.AddIdle(go);
        }
        return go;
    }

    // Sounds of the pickups; the general pickup sound stands under the multiplier key as the fallback.
    private static Dictionary<TypeItems, AudioClip> Sounds()
    {
        var pickup = SoundSynth.Create("pickup");
        return new Dictionary<TypeItems, AudioClip>
        {
            [TypeItems.coin] = SoundSynth.Create("coin"),
            [TypeItems.key] = SoundSynth.Create("key"),
            [TypeItems.magnet] = SoundSynth.Create("magnet"),
            [TypeItems.xpoint] = pickup,
        };
    }
}
