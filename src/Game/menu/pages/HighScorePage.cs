using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// The best score with the selected pet, after a run that beat it (with a count-up and confetti) or from
/// the side menu. Closing it after a run goes on to the mystery box when stars were won, else back to the menu.
/// </summary>
public sealed class HighScorePage : Behaviour, IHighScorePage
{
    /// <summary>Skin families of the pet lists.</summary>
    public const string SkinHero = "Hero";
    public const string SkinEgypt = "Egypt";
    public const string SkinUnicorn = "Unicorn";

    /// <summary>
    /// Builds the 3D copy of a pet for the page (skin family, pet index, parent); null falls back to the
    /// placeholder. The game sets it to the runner factory's display copy.
    /// </summary>
    public static Func<string, int, Transform, GameObject?>? petModelFactory;

    /// <summary>Title text ids: after a run that beat the best, and the best-score page opened from the side menu.</summary>
    public const string TitleAfterRun = "New High Score";
    public const string TitleFromMenu = "High Score";

    public GameObject? rect;
    public UITweener? uiTweener;

    /// <summary>The title's binding in <see cref="titleTexts"/>; its id follows how the page was opened.</summary>
    public LanguageContent? titleBinding;

    public LanguageUpdate? titleTexts;
    public GameObject? charGrp;
    public Text? textHighScore;

    /// <summary>The celebration (confetti) switched on when the count-up lands after a run.</summary>
    public GameObject? effect;

    public List<GameObject> listHeroToUse = new();
    public List<GameObject> listSuperHero = new();
    public List<GameObject> listEgyptHero = new();
    public List<GameObject> listUnicornHero = new();
    public bool fromMenu;
    public GameObject? buttonFbShare;
    public GameObject? buttonShare;

    /// <summary>"Race your best", shown while a ghost is stored.</summary>
    public GameObject? buttonRace;

    [NonSerialized] private float? _shareHomeX;
    public bool isAutoClose;

    /// <summary>Seconds of the score's count-up.</summary>
    public float countUpSeconds = 1.2f;

    /// <summary>Builds missing pet models on demand (off in tests that hand in their own lists).</summary>
    public bool createMissingModels = true;

    GameObject? IHighScorePage.rect => rect;

    GameObject? IHighScorePage.charGrp => charGrp;

    GameObject? IHighScorePage.effect => effect;

    bool IHighScorePage.fromMenu
    {
        get => fromMenu;
        set => fromMenu = value;
    }

    /// <summary>The score the page shows: the integer part of the best score.</summary>
    public static long ShownScore => (long)Modules.totalScore;

    /// <summary>The pet model shown now, or null.</summary>
    public GameObject? shownModel { get; private set; }

    private UITweener? Router => uiTweener ?? UIManager.instance?.uiTweener ?? UITweener.Current;

    protected override void OnEnable()
    {
        LoadHero();
        SetChildContent();
    }

    // From the side menu the page's own pet is the one on show: the runner waiting on the track steps aside until
    // the page closes, so the player never sees two pets.
    protected override void OnDisable() => ShowMenuRunner(true);

    [NonSerialized] private GameObject? _hiddenRunner;

    private void ShowMenuRunner(bool show)
    {
        if (show)
        {
            if (!EngineObject.IsNull(_hiddenRunner))
            {
                _hiddenRunner.SetActive(true);
            }
            _hiddenRunner = null;
            return;
        }
        var runner = Modules.mainCharacter;
        if (_hiddenRunner == null && !EngineObject.IsNull(runner) && runner.activeSelf && Modules.statusGame == StatusGame.menu)
        {
            _hiddenRunner = runner;
            runner.SetActive(false);
        }
    }

    /// <summary>The router opened the page; after a run (<paramref name="autoClose"/>) the score counts up and lands in confetti.</summary>
    public void ShowingPage(bool autoClose)
    {
        isAutoClose = autoClose;
        ShowMenuRunner(autoClose);
        if (titleBinding != null)
        {
            titleBinding.id = autoClose ? TitleAfterRun : TitleFromMenu;
            titleTexts?.UpateLanguage();
        }
        long score = ShownScore;
        if (textHighScore == null)
        {
            return;
        }
        // The count-up runs on the score text so it never stops the router's slide of the page.
        Tweens.Stop(textHighScore.gameObject);
        if (!autoClose || countUpSeconds <= 0f)
        {
            textHighScore.text = score.ToString(CultureInfo.InvariantCulture);
            return;
        }
        textHighScore.text = "0";
        Modules.PlayAudioClipFree(Modules.audioHighScoreLanding, false);
        Tweens.Value(textHighScore.gameObject, 0f, score, countUpSeconds, v => SetScoreText((long)v))
            .SetEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                SetScoreText(score);
                Celebrate();
            });
    }

    /// <summary>The count-up landed: confetti and the landing sound.</summary>
    public void Celebrate()
    {
        Modules.PlayAudioClipFree(Modules.audioHighScoreLanded, false);
        if (EngineObject.IsNull(effect))
        {
            return;
        }
        effect.SetActive(false);
        effect.SetActive(true);
        effect.BroadcastMessage("Play");
    }

    /// <summary>The pet list of the selected pet's skin family.</summary>
    public List<GameObject> GetHeroList() => StaticData.GetPlayerSkinType(StaticData.GetPlayerIndex()) switch
    {
        SkinHero => listSuperHero,
        SkinEgypt => listEgyptHero,
        SkinUnicorn => listUnicornHero,
        _ => listHeroToUse,
    };

    /// <summary>Shows the selected pet of the selected skin family, every other model off.</summary>
    public void LoadHero()
    {
        foreach (var list in new[] { listHeroToUse, listSuperHero, listEgyptHero, listUnicornHero })
        {
            foreach (var model in list)
            {
                if (!EngineObject.IsNull(model))
                {
                    model.SetActive(false);
                }
            }
        }
        shownModel = null;
        var chosen = GetHeroList();
        int index = Modules.IntParseFast(Modules.codeHeroUse);
        if (index < 0)
        {
            return;
        }
        if (createMissingModels)
        {
            EnsureModels(chosen, SkinOf(chosen), index);
        }
        if (index < chosen.Count && !EngineObject.IsNull(chosen[index]))
        {
            shownModel = chosen[index];
            shownModel.SetActive(true);
        }
    }

    /// <summary>The social share button only for players old enough for the social network.</summary>
    public void SetChildContent()
    {
        if (!EngineObject.IsNull(buttonRace))
        {
            buttonRace.SetActive(GhostStore.HasGhost);
        }
        if (!EngineObject.IsNull(buttonFbShare))
        {
            buttonFbShare.SetActive(StaticData.GetAge() > 13);
        }
        // A lone share button stands in the middle instead of beside the empty place of the social one.
        if (!EngineObject.IsNull(buttonShare) && buttonShare.GetComponent<RectTransform>() is { } share)
        {
            _shareHomeX ??= share.anchoredPosition.X;
            bool alone = EngineObject.IsNull(buttonFbShare) || !buttonFbShare.activeSelf;
            share.anchoredPosition = new System.Numerics.Vector2(alone ? 0f : _shareHomeX.Value, share.anchoredPosition.Y);
        }
    }

    public void ButtonClose()
    {
        var router = Router;
        if (!isAutoClose)
        {
            router?.BackButton();
            return;
        }
        SetActive(Modules.containHighScore, false);
        SetActive(Modules.containMainGame, true);
        SetActive(Modules.containAchievement, false);
        // A starred run goes on to its chest, or without a chest page to the missions page's completion; with
        // neither it ends as one without stars would.
        if (Modules.indexMissionEach > 0
            && (router == null || !EngineObject.IsNull(router.mysteryBoxPage) || router.rewardPage != null || router.missionPageClass != null))
        {
            Modules.nextPageOpenBox = "ShowAchievement";
            if (Modules.statusGame == StatusGame.over)
            {
                Modules.pageMainGame?.OpenMysteryBox(Modules.indexMissionEach);
            }
            router?.DeTweenHighScoreByRight();
            return;
        }
        router?.BackButton();
        if (Modules.statusGame == StatusGame.over)
        {
            Modules.pageMainGame?.ResetGame(false);
        }
    }

    /// <summary>Races the stored best run: the page closes as its close button does, and the race starts from the menu.</summary>
    public void ButtonRace()
    {
        if (!GhostStore.HasGhost)
        {
            return;
        }
        GhostRace.StartWhenMenuIsBack();
        ButtonClose();
    }

    /// <summary>Shares through the social network when it is there.</summary>
    public void ButtonFBShare() => socialShare?.Invoke();

    /// <summary>Opens the device's share sheet when it is there.</summary>
    public void ButtonNativeShare() => nativeShare?.Invoke();

    /// <summary>The social network's feed share; unset hides nothing but does nothing.</summary>
    public static Action? socialShare;

    /// <summary>The native share routine; unset does nothing.</summary>
    public static Action? nativeShare;

    /// <summary>Forgets the hooks the game scene registers (a fresh process, tests).</summary>
    public static void ResetStatics()
    {
        petModelFactory = null;
        socialShare = null;
        nativeShare = null;
    }

    private void SetScoreText(long value)
    {
        if (textHighScore != null && !textHighScore.IsDestroyed)
        {
            // The count-up sets a new value every frame of its tween.
            textHighScore.SetNumber(value);
        }
    }

    private string SkinOf(List<GameObject> list) =>
        ReferenceEquals(list, listSuperHero) ? SkinHero
        : ReferenceEquals(list, listEgyptHero) ? SkinEgypt
        : ReferenceEquals(list, listUnicornHero) ? SkinUnicorn
        : StaticData.NoSkin;

    private void EnsureModels(List<GameObject> list, string skin, int index)
    {
        if (EngineObject.IsNull(charGrp))
        {
            return;
        }
        while (list.Count <= index)
        {
            int i = list.Count;
            var model = petModelFactory?.Invoke(skin, i, charGrp.transform) ?? PetPlaceholder.Create(skin, i, charGrp.transform);
            model.SetActive(false);
            list.Add(model);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
