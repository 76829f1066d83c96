/*
 * Creates the reward calendar's object tree in code and wires it to one DailyReward component,
 * which does the work afterwards. Build makes the page, card, grid and controls, then calls
 * BuildDay for each entry of RewardContent.CalendarDays; BuildDay takes its place from DayBox and
 * returns a DailyRewardContent holding the row's parts. These go into rewardContent, the list
 * DailyReward later walks to show, lift and grant days. Fields and rows must be in place before
 * SetDailyReward makes its first pass, and the router gets the page only after that.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// Builds the daily reward calendar into the menu canvas (480 x 800), switched off, and hands it to the router:
/// seven day rows in a grid (day 7 wide), the dim behind the highlighted row, the claim button, the countdown
/// to the next day, and the page's clips.
/// </summary>
public static class DailyRewardBuilder
{
    /// <summary>The card's place on the screen (from the centre).</summary>
    public static readonly Box CardBox = Box.Center(0, -10, 450, 690);

    /// <summary>The rows' area inside the card; the light claim overlay lays its icons out in the same place on screen.</summary>
    public static readonly Box GridBox = Box.Center(0, 40, 420, 450);

    /// <summary>The rows' area on the screen (the card's offset added).</summary>
    public static Box GridOnScreen => Box.Center(CardBox.position.X + GridBox.position.X, CardBox.position.Y + GridBox.position.Y, GridBox.size.X, GridBox.size.Y);

    /// <summary>
    /// Base colours of the three row states; Build turns each into a panel sprite, so a row changes
    /// state by swapping its sprite.
    /// </summary>
    private static readonly Color _nextDay = Palette.Hex(0x4A2E96);
    private static readonly Color _previousDay = Palette.Hex(0x2A1A55);
    private static readonly Color _claimable = Palette.Hex(0xFFB72E);

    /// <summary>
    /// Returns the component on a page that is already switched off. The router may be null: the
    /// page is then built in full but not registered, and DailyReward looks for a router through
    /// UIManager when it needs one.
    /// </summary>
    public static DailyReward Build(Transform parent, UITweener? router)
    {
        var pageRt = UiKit.Rect(parent, "DailyBonusPage", Box.Fill());
        var page = pageRt.gameObject;
        var daily = page.AddComponent<DailyReward>();
        daily.uiTweener = router;
        daily.languageCommon = LanguageTables.languageCommon;
        // SetDailyReward chooses among these three: days up to currentDay get the previous-day
        // panel, later ones the next-day panel, and a claimable current day is then overwritten
        // with the claimable one. With day 3 claimable, 1 and 2 look past, 3 claimable, 4 onwards
        // still to come.
        daily.claimableClaimPanel = RewardArt.Panel(Palette.Lighter(_claimable, 0.25f), _claimable);
        daily.spritePanelNextDay = RewardArt.Panel(Palette.Lighter(_nextDay, 0.18f), _nextDay);
        daily.spritePanelPreviousDay = RewardArt.Panel(_previousDay, Palette.Darker(_previousDay, 0.8f));

        // The dim takes taps that miss the card, so they don't reach the menu underneath.
        UiKit.Backdrop(pageRt.transform, "Dim", Palette.Shadow.WithAlpha(0.7f)).raycastTarget = true;
        // The name "Card" is also passed to RewardClips.PopPanel below; change both together.
        var cardRt = UiKit.Panel(pageRt.transform, "Card", CardBox, Palette.PanelDark, 28f).transform;
        // The page slides in with its card hidden; the page's clip pops it in.
        cardRt.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        // Created blank, as are the other texts here, because UpdateLanguage writes them from the
        // language table through SetDailyReward.
        daily.textHeader = UiKit.Label(cardRt, "Header", Box.At(0.5f, 1, 0, -38, 360, 48), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        daily.closeButton = UiKit.IconButton(cardRt, "Close", Box.At(1, 1, -34, -34, 50, 50), "close", daily.ButtonClose, Palette.Danger).gameObject;

        var grid = UiKit.Rect(cardRt, "Grid", GridBox);
        var defaultParent = UiKit.Rect(grid.transform, "Days", Box.Fill());
        // Sibling order matters: "Days", then this dim, then "Lifted", so the dim covers the
        // calendar while a row moved to "Lifted" stays bright above it.
        var dim = UiKit.Rect(grid.transform, "Activate", Box.Fill(-12));
        daily.imageActivate = dim.gameObject.AddComponent<Image>();
        daily.imageActivate.color = Palette.Shadow.WithAlpha(0.75f);
        daily.imageActivate.cornerRadius = 20f;
        daily.imageActivate.raycastTarget = false;
        // Stays off until AnimationIn finds a claimable day.
        daily.imageActivate.enabled = false;
        // Fills the grid just as "Days" does. PutUnder reparents with SetParent(..., false),
        // keeping local placement, so a lifted row stays at the same spot on screen only while
        // both parents have the same layout.
        var activateParent = UiKit.Rect(grid.transform, "Lifted", Box.Fill());

        // An empty entry 0 makes the list index equal the day number. DailyReward starts its loops
        // at 1 and takes LastDay as Count - 1, so seven days give eight entries.
        daily.rewardContent.Add(new DailyRewardContent());
        for (int day = 1; day <= RewardContent.CalendarDays.Count; day++)
        {
            daily.rewardContent.Add(BuildDay(daily, day, defaultParent, activateParent));
        }

        // Claim, or the countdown to the next day.
        var claim = UiKit.Button(cardRt, "TapToCollect", Box.At(0.5f, 0, 0, 62, 260, 76), "", "gift", daily.ButtonTapToPlay, Palette.Play, FontSizes.Title);
        daily.textTapToCollect = LabelOf(claim);
        daily.tapToContinue = claim.gameObject;
        // Sits in the same spot as the claim button. DailyReward shows one or the other:
        // AnimationIn hides this panel when a day can be claimed and hides the button otherwise.
        var next = UiKit.Panel(cardRt, "NextReward", Box.At(0.5f, 0, 0, 62, 380, 64), Palette.Chip, 20f, shadow: false);
        daily.rectNextRewardWillbe = next.gameObject;
        daily.textNextReward = UiKit.Label(next.transform, "Label", Box.At(0.5f, 0.5f, -60, 0, 220, 44), "", FontSizes.Body, Palette.TextDim, TextAnchor.MiddleRight, bold: true);
        var countdown = UiKit.Label(next.transform, "Time", Box.At(0.5f, 0.5f, 110, 0, 130, 44), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);

        // Must use the key that UpdateData tests with IsTimerCompleted, or the shown countdown and
        // the unlocking of a day would drift apart.
        AddCountdown(page, DailyReward.TimerKey, RewardContent.CalendarPeriod, countdown);

        var anim = page.AddComponent<Animator>();
        // Unscaled time lets the clips play even while game time is stopped.
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        // The clip events reach DailyReward by method name, and nameof keeps them in step with a
        // rename. AnimatedOut is the one that tells the router the page has finished leaving.
        anim.runtimeAnimatorController = RewardClips.PopPanel("DailyBonus", "Card",
            nameof(DailyReward.AnimationIn), nameof(DailyReward.AnimatedOut), nameof(DailyReward.AnimatedOutStarted));
        anim.enabled = false;

        // Runs with currentDay 0 and isAvailable false, so no row is claimable and the countdown
        // panel shows. The stored day is read later, by UpdateData or AddReward.
        daily.SetDailyReward();
        page.SetActive(false);
        if (router != null)
        {
            router.dailyBonusPage = page;
            router.dailyRewardClass = daily;
            // A language change rewrites the texts only; row states and the lifted row are left
            // alone.
            router.languageChanged += daily.UpdateLanguage;
        }
        return daily;
    }

    /// <summary>Where a day's row sits in the grid (days 1 to 6 in three columns, day 7 across).</summary>
    public static Box DayBox(int day)
    {
        // The wide row takes the whole third line, at the height the formula below would give for
        // it: 148 - 2 * 150 = -152. Any later day would land on this same box.
        if (day >= 7)
        {
            return Box.Center(0, -152, 404, 124);
        }
        // Steps of 138 across and 150 down leave gaps of 12 between boxes of 126 by 138. Day 5 has
        // column 1 and row 1, giving a centre of (0, -2).
        int column = (day - 1) % 3, row = (day - 1) / 3;
        return Box.Center(-138 + column * 138, 148 - row * 150, 126, 138);
    }

    /// <summary>
    /// Builds one row under the "Days" parent and returns its parts; Build adds it at the index of
    /// its day. The day is 1-based, and its entry in CalendarDays must hold at least one reward,
    /// since the first supplies the symbol.
    /// </summary>
    private static DailyRewardContent BuildDay(DailyReward daily, int day, RectTransform defaultParent, RectTransform activateParent)
    {
        var rewards = RewardContent.CalendarDays[day - 1];
        var box = DayBox(day);
        bool wide = day >= 7;
        var rowRt = UiKit.Rect(defaultParent.transform, "Day" + day, box);
        var content = new DailyRewardContent
        {
            rect = rowRt,
            defaultParent = defaultParent,
            activateParent = activateParent,
        };

        // The claimable marker: a gold glow behind the row.
        var active = UiKit.Rect(rowRt.transform, "Active", Box.Fill(-10));
        var glow = active.gameObject.AddComponent<Image>();
        glow.sprite = RewardArt.Glow();
        glow.color = Palette.Gold.WithAlpha(0.9f);
        glow.raycastTarget = false;
        content.active = active;
        // SetDailyReward and AnimationIn turn the glow on for the claimable day.
        active.gameObject.SetActive(false);

        var panel = rowRt.gameObject.AddComponent<Image>();
        panel.cornerRadius = 16f;
        panel.outlineColor = Palette.PanelEdge;
        panel.outlineWidth = 3f;
        content.imagePanel = panel;
        var button = rowRt.gameObject.AddComponent<Button>();
        button.targetGraphic = panel;
        // The listener captures this call's own day, so each row reports its own number; Claim
        // ignores it unless it is the current, available day.
        button.onClick.AddListener(() => daily.Claim(day));

        content.dayText = UiKit.Label(rowRt.transform, "Day", Box.At(0.5f, 1, 0, -18, box.size.X - 8, 30), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // Offset from the row's centre, used twice: for the symbol, and added to the row's box for
        // the claim target under "Lifted". For day 7 the target lands at (-120, -158).
        var symbolPlace = wide ? new Vector2(-120, -6) : new Vector2(0, 6);
        var symbolSize = wide ? new Vector2(70, 70) : new Vector2(54, 54);
        content.symbol = Picture(rowRt.transform, "Symbol", Box.Center(symbolPlace.X, symbolPlace.Y, symbolSize.X, symbolSize.Y), RewardIcons.Sprite(rewards[0].kind));
        if (wide && rewards.Length > 1)
        {
            Picture(rowRt.transform, "Symbol2", Box.Center(-66, -14, 44, 44), RewardIcons.Sprite(rewards[1].kind));
        }
        // Lines run downwards. A narrow row puts one reward at 22, or two at 34 and 10 above its
        // bottom edge; the wide row steps by 34 from 8.
        for (int r = 0; r < rewards.Length; r++)
        {
            var place = wide
                ? Box.Center(70, 8 - r * 34, 230, 32)
                : Box.At(0.5f, 0, 0, (rewards.Length == 1 ? 22 : 34) - r * 24, box.size.X - 8, 24);
            var label = UiKit.Label(rowRt.transform, "Reward" + r, place, "", wide ? FontSizes.Body : FontSizes.Small, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
            label.bestFit = true;
            label.bestFitMaxSize = wide ? FontSizes.Body : FontSizes.Small;
            // Order counts: StartClaim counts in entry 0 only, while ClaimSuccessfully grants
            // every entry.
            content.listDailyRewardData.Add(new DailyRewardListData { rewardValueText = label, rewardType = rewards[r].kind, rewardValue = rewards[r].value });
        }

        // Done: dimmed with a tick.
        var done = UiKit.Rect(rowRt.transform, "Completed", Box.Fill());
        // Added after the symbol and labels so that it shades them too.
        var shade = done.gameObject.AddComponent<Image>();
        shade.color = Palette.Shadow.WithAlpha(0.55f);
        shade.cornerRadius = 16f;
        shade.raycastTarget = false;
        Picture(done.transform, "Tick", Box.At(1, 1, -22, -22, 38, 38), RewardArt.Tick());
        content.completed = done;
        done.gameObject.SetActive(false);

        // The claim's icons start from the symbol, seen from the lifted parent (laid out like the grid).
        content.targetAnimPoint = UiKit.Rect(activateParent.transform, "Target" + day,
            Box.Center(box.position.X + symbolPlace.X, box.position.Y + symbolPlace.Y, symbolSize.X, symbolSize.Y));

        // Off until AnimationIn lifts this row, and off again in FinishedClaimStyle2. Its clip
        // takes the same HighlightScale that PutUnder sets on lifting, and its controller has to
        // know the "Idle" trigger fired by ButtonTapToPlay.
        var anim = rowRt.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = RewardClips.HighlightRow(DailyReward.HighlightScale);
        anim.enabled = false;
        return content;
    }
}
