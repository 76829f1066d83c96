using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// Puts missions and the daily challenge into the game scene: the tables and words from the content, the
/// icon and model tables of the game state, the missions page on the menu canvas handed to the router, the
/// in-game page and the bridge, the run's mission displays on the HUD, and the sounds.
/// </summary>
public static class MissionsSetup
{
    private static MissionDataScriptable? _tables;
    private static List<ChallengeWord>? _words;

    /// <summary>Forgets the loaded content (tests that point the content elsewhere).</summary>
    public static void ResetStatics()
    {
        _tables = null;
        _words = null;
        _letterTemplates = null;
        MissionPage.ResetStatics();
    }

    public static MissionPage Install(Canvas menuCanvas, UITweener router, PageMainGame page, UIManager bridge)
    {
        MissionPage? missionPage = null;
        foreach (var unused in InstallInSteps(menuCanvas, router, page, bridge, built => missionPage = built))
        {
        }
        return missionPage!;
    }

    /// <summary>The same in steps of a frame each, for a scene built in the background.</summary>
    public static IEnumerable<object?> InstallInSteps(Canvas menuCanvas, UITweener router, PageMainGame page, UIManager bridge, Action<MissionPage>? built = null)
    {
        MissionPage.ResetStatics();
        _tables ??= MissionTablesLoader.Load();
        yield return "mission tables";
        _words ??= ChallengeWordsLoader.Load();
        InstallSounds();
        yield return "challenge words and mission sounds";

        FillTables(bridge);
        yield return "mission icons and models";

        var missionPage = MissionPageBuilder.Build(menuCanvas.transform, router, _tables, _words);
        router.missionPage = missionPage.gameObject;
        router.missionPageClass = missionPage;
        page.missionPage = missionPage;
        bridge.missionPage = missionPage;
        yield return "missions page";

        MissionHudBuilder.Build(page, bridge);
        Modules.trackHooks.getLetterModel = LetterModel;
        built?.Invoke(missionPage);
    }

    // Icons per mission type and reward kind, models of the mission items (templates kept hidden).
    private static void FillTables(UIManager bridge)
    {
        var templates = new GameObject("MissionModels");
        templates.SetActive(false);
        Modules.listMissionIconAndModel.Clear();
        Modules.listMissions.Clear();
        bridge.missionIcons.Clear();
        foreach (var type in Enum.GetValues<eMissionType>())
        {
            var icon = new Sprite(MissionIcons.For(type)) { name = "mission_" + type };
            var model = MissionItemModels.Create(type);
            model.name = "Mission_" + type;
            model.transform.SetParent(templates.transform, false);
            Modules.listMissionIconAndModel.Add(new MissionIconAndModelClass { missionType = type, icon = icon, model = model });
            Modules.listMissions.Add(new ListMissionsClass { missionType = type, rewardType = eRewardType.gold, itemRequired = 15, rewardQuantity = 3, icon = icon, model = model });
            bridge.missionIcons.Add(new eMissionItemIcons(type, icon));
        }
        Modules.listRewardIconAndModel.Clear();
        foreach (var kind in Enum.GetValues<eRewardType>())
        {
            var sprite = new Sprite(UiKit.Icon(RewardIconName(kind))) { name = "reward_" + kind };
            Modules.listRewardIconAndModel.Add(new RewardIconAndModelClass { rewardType = kind, icon = sprite });
            if (!bridge.rewardIcons.Any(r => r.rewardType == kind))
            {
                bridge.rewardIcons.Add(new eRewardIcons(kind, sprite));
            }
        }
        Modules.listChallenge.Clear();
        _letterTemplates = templates.transform;
    }

    [NonSerialized] private static Transform? _letterTemplates;

    /// <summary>The model of a letter, made the first time a word uses it.</summary>
    public static GameObject? LetterModel(string letter)
    {
        if (letter.Length == 0)
        {
            return null;
        }
        foreach (var entry in Modules.listChallenge)
        {
            if (entry.value == letter && !EngineObject.IsNull(entry.model))
            {
                return entry.model;
            }
        }
        var model = MissionItemModels.CreateLetter(letter);
        model.name = "Letter_" + letter;
        if (_letterTemplates != null && !_letterTemplates.IsDestroyed)
        {
            model.transform.SetParent(_letterTemplates, false);
        }
        else
        {
            model.SetActive(false);
        }
        Modules.listChallenge.Add(new ListChallengeClass { value = letter, model = model });
        return model;
    }

    /// <summary>The menu icon of a reward kind.</summary>
    public static string RewardIconName(eRewardType kind) => kind switch
    {
        eRewardType.gold => "coin",
        eRewardType.key => "key",
        eRewardType.hoverboard => "board",
        eRewardType.headstarter => "plane",
        eRewardType.scorebooster => "booster",
        eRewardType.gems => "gem",
        eRewardType.chestBox => "gift",
        eRewardType.plane => "plane",
        _ => "board",
    };

    private static void InstallSounds()
    {
        Modules.audioMissionComHit ??= SoundSynth.Create("popup", SoundSynth.DefaultSeed + 31);
        Modules.audioSlideUILeft ??= SoundSynth.Create("swipe", SoundSynth.DefaultSeed + 32);
        Modules.audioMissionActHit ??= SoundSynth.Create("pickup", SoundSynth.DefaultSeed + 33);
        Modules.audioChallengeUnlock ??= SoundSynth.Create("key", SoundSynth.DefaultSeed + 34);
    }
}
