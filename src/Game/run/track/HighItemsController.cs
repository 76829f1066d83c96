using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// Lays a trail of coins (and now and then power-ups) in the sky while the runner flies, and owns the
/// pooled pickup effects. Lives on the pool object that survives scene loads; every object it uses is
/// made once, up front.
/// </summary>
public sealed class HighItemsController : Behaviour
{
    /// <summary>Lane width of the trail: the runner's lanes, which a flight keeps.</summary>
    public const float LaneX = TrackTuning.LaneWidth;

    private static HighItemsController? _instance;

    /// <summary>Height of the trail, at the flying runner's middle.</summary>
    public float heighItems = TrackTuning.SkyTrailHeight;

    /// <summary>Distance ahead where trail pieces are laid.</summary>
    public float farMaxItems = 50f;

    /// <summary>Bounds of the number of coins in one straight run of the trail.</summary>
    public Vector2 rangeChange = new(15f, 30f);

    /// <summary>Chance in percent of power-ups beside a run.</summary>
    public int percentItems = 5;

    public List<GameObject> listCoins = new();
    public List<GameObject> listItems = new();
    public List<GameObject> listParCoins = new();
    public List<GameObject> listParEatCoins = new();
    public List<GameObject> listParEatItems = new();
    public List<GameObject> listParEnemyKick = new();

    public bool lockAllItem = true;
    public int oldIndexCoins;
    public int runCoinLane;
    public int totalCoinLane = 15;
    public int indexLane;
    public int oldLane;

    /// <summary>Spacing of trail coins along z.</summary>
    public float distance = 5f;

    /// <summary>Sounds of the pickup sparkle per item kind (the coin sound for coins, the general one otherwise).</summary>
    public Dictionary<TypeItems, AudioClip> pickupSounds = new();

    private readonly Dictionary<string, GameObject> _letterTemplates = new();
    [NonSerialized] private readonly List<GameObject> _candidates = new();

    /// <summary>The controller of the session, or null before it is made.</summary>
    public static HighItemsController? instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Forgets the scene's controller (a fresh process, tests).</summary>
    public static void ResetStatics() => _instance = null;

    /// <summary>True while a flight that lays the trail runs.</summary>
    public static bool Flying => Modules.useRocket || Modules.useJumper || Modules.useCable;

    protected override void Awake()
    {
        _instance = this;
        RegisterHooks();
    }

    protected override void OnEnable() => RegisterHooks();

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Points the game state's and the track's seams at this controller.</summary>
    public void RegisterHooks()
    {
        Modules.hooks.resetAllItems = ResetAllItems;
        Modules.trackHooks.playEffectCoin = go => PlayEffectCoin(go.transform);
        // The daily challenge may bring its own letter models; until then the block letters serve.
        Modules.trackHooks.getLetterModel ??= LetterTemplate;
    }

    protected override void FixedUpdate()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        if (!Flying)
        {
            if (!lockAllItem)
            {
                ResetAllItems();
                lockAllItem = true;
            }
            return;
        }
        StepTrail(Modules.useJumper);
    }

    /// <summary>
    /// Lays the trail's next piece now for a flight of <paramref name="kind"/> (jetpack, hoverbike or
    /// trampoline) instead of waiting for the next physics step. The trail itself follows the flight flags:
    /// it carries on while one is set and clears itself once none is.
    /// </summary>
    public void StartTrail(TypeItems kind)
    {
        if (kind is not (TypeItems.jetpack or TypeItems.hoverbike or TypeItems.trampoline))
        {
            throw new ArgumentException($"{kind} is not a flight", nameof(kind));
        }
        StepTrail(kind == TypeItems.trampoline);
    }

    /// <summary>Clears the trail at once (the flight was cut short).</summary>
    public void StopTrail()
    {
        ResetAllItems();
        lockAllItem = true;
    }

    /// <summary>Hides every sky coin and sky item and takes them back off the track.</summary>
    public void ResetAllItems()
    {
        ResetAll(listCoins);
        ResetAll(listItems);
    }

    private void ResetAll(List<GameObject> pieces)
    {
        foreach (var go in pieces)
        {
            if (EngineObject.IsNull(go))
            {
                continue;
            }
            go.GetComponent<ItemInformation>()?.ResetItem();
            go.SetActive(false);
            go.transform.SetParent(transform, true);
        }
    }

    /// <summary>Plays the pickup effect of <paramref name="kind"/> at <paramref name="position"/>: coins, kicked figures, or the tinted item sparkle.</summary>
    public bool PlayEffect(TypeItems kind, Vector3 position)
    {
        switch (kind)
        {
            case TypeItems.coin:
                return PlayEffectEatCoins(position);
            case TypeItems.enemy:
                return PlayEffectEnemyKick(position);
            default:
                var fx = FirstFree(listParEatItems);
                if (fx == null)
                {
                    return false;
                }
                fx.SetColour(ItemModels.SparkleColour(kind));
                fx.audioPlay = SoundFor(kind);
                fx.transform.Position = position;
                fx.Play(false);
                return true;
        }
    }

    /// <summary>The coin-taken burst at a point; false when every one is busy.</summary>
    public bool PlayEffectEatCoins(Vector3 pointShow) => PlayAt(listParEatCoins, pointShow, true);

    /// <summary>The item-taken sparkle at a point, untinted; false when every one is busy.</summary>
    public bool PlayEffectEatItems(Vector3 pointShow) => PlayAt(listParEatItems, pointShow, false);

    public bool PlayEffectEnemyKick(Vector3 pointShow) => PlayAt(listParEnemyKick, pointShow, false);

    /// <summary>Attaches a twinkle to a coin group coming into view; false when every one is busy.</summary>
    public bool PlayEffectCoin(Transform parent)
    {
        var fx = FirstFree(listParCoins);
        if (fx == null)
        {
            return false;
        }
        fx.transform.SetParent(parent, false);
        fx.transform.LocalPosition = Vector3.Zero;
        fx.Play(false);
        return true;
    }

    // One step of the trail: the first coin of a flight, or the next one once the last has moved on.
    private void StepTrail(bool trampoline)
    {
        lockAllItem = false;
        if (listCoins.Count == 0)
        {
            return;
        }
        oldIndexCoins = Math.Clamp(oldIndexCoins, 0, listCoins.Count - 1);
        var last = listCoins[oldIndexCoins];
        if (IsFree(last))
        {
            Lay(last, indexLane * LaneX);
            NewRun();
            return;
        }
        if (last.transform.Position.Z > farMaxItems - distance)
        {
            return;
        }
        var next = listCoins.FindIndex(IsFree);
        if (next < 0)
        {
            return;
        }
        float x;
        if (oldLane == indexLane)
        {
            x = indexLane * LaneX;
        }
        else
        {
            // One coin halfway between the lanes joins the old run to the new one.
            x = LaneX * 0.5f * (indexLane != 0 ? indexLane : oldLane);
            oldLane = indexLane;
        }
        Lay(listCoins[next], x);
        oldIndexCoins = next;
        runCoinLane++;
        if (runCoinLane == Round(rangeChange.X * 0.5f))
        {
            var roll = Modules.random.Next(0, 100);
            if (roll < percentItems || trampoline)
            {
                LayItems(trampoline);
            }
        }
        if (runCoinLane >= totalCoinLane)
        {
            oldLane = indexLane;
            indexLane = indexLane == 0 ? (Modules.random.Next(0, 2) == 0 ? -1 : 1) : 0;
            NewRun();
        }
    }

    private void NewRun()
    {
        runCoinLane = 1;
        var low = Round(rangeChange.X);
        var high = Round(rangeChange.Y);
        totalCoinLane = high > low ? Modules.random.Next(low, high) : low;
    }

    // Power-ups beside the middle of a run: one or two lanes next to the coins.
    private void LayItems(bool trampoline)
    {
        // One list for every flight's items: the trail lays them in the middle of a run.
        var candidates = _candidates;
        candidates.Clear();
        foreach (var go in listItems)
        {
            if (IsFree(go) && (trampoline || !IsFlightItem(go)))
            {
                candidates.Add(go);
            }
        }
        var k = trampoline ? 1 : Modules.random.Next(0, 2);
        if (k == 1 && candidates.Count < 2 && trampoline)
        {
            // A trampoline flight always brings something: one item when only one is left.
            k = 0;
        }
        int first, second;
        if (k == 1)
        {
            if (candidates.Count < 2)
            {
                return;
            }
            (first, second) = indexLane switch
            {
                -1 => (0, 1),
                1 => (0, -1),
                _ => (-1, 1),
            };
        }
        else
        {
            if (candidates.Count < 1)
            {
                return;
            }
            first = indexLane == 0 ? Modules.random.Next(-1, 2) : 0;
            second = int.MinValue;
        }
        LayOne(candidates, first);
        if (second != int.MinValue)
        {
            LayOne(candidates, second);
        }
        candidates.Clear();
    }

    private void LayOne(List<GameObject> candidates, int lane)
    {
        var pick = Modules.random.Next(0, candidates.Count);
        Lay(candidates[pick], lane * LaneX);
        candidates.RemoveAt(pick);
    }

    private void Lay(GameObject piece, float x)
    {
        piece.transform.SetParent(transform, true);
        piece.transform.Position = new Vector3(x, heighItems, farMaxItems);
        piece.SetActive(true);
        piece.GetComponent<ItemInformation>()?.CallStart();
        var blocks = TerrainController.Current?.listShowTerrain;
        if (blocks is { Count: > 0 } && !EngineObject.IsNull(blocks[^1]))
        {
            // On the newest block the piece travels with the track.
            piece.transform.SetParent(blocks[^1].transform, true);
        }
    }

    // Free: hidden, or left on a block that has been put away.
    private static bool IsFree(GameObject go) => !EngineObject.IsNull(go) && !go.activeInHierarchy;

    private static bool IsFlightItem(GameObject go) =>
        go.GetComponent<ItemInformation>()?.typeItem is TypeItems.jetpack or TypeItems.hoverbike;

    private bool PlayAt(List<GameObject> pool, Vector3 point, bool isCoins)
    {
        var fx = FirstFree(pool);
        if (fx == null)
        {
            return false;
        }
        fx.transform.Position = point;
        fx.Play(isCoins);
        return true;
    }

    private static PlayParticle? FirstFree(List<GameObject> pool)
    {
        foreach (var go in pool)
        {
            if (!EngineObject.IsNull(go) && go.GetComponent<PlayParticle>() is { } fx && !fx.IsPlay())
            {
                return fx;
            }
        }
        return null;
    }

    private AudioClip? SoundFor(TypeItems kind) =>
        pickupSounds.TryGetValue(kind, out var clip) ? clip : pickupSounds.GetValueOrDefault(TypeItems.xpoint);

    private GameObject? LetterTemplate(string letter)
    {
        if (letter.Length == 0 || !PixelGlyphs.Has(letter[0]))
        {
            return null;
        }
        var key = letter[..1].ToUpperInvariant();
        if (!_letterTemplates.TryGetValue(key, out var template) || template.IsDestroyed)
        {
            template = ItemModels.CreateLetter(key);
            template.name = "Letter" + key;
            template.transform.SetParent(transform, false);
            template.SetActive(false);
            _letterTemplates[key] = template;
        }
        return template;
    }

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}
