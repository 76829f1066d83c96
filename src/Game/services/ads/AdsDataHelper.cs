using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The ads settings document, read into typed records. The document is one line of fields split at "#"; a field's
/// value is what follows its first ":" (the label before it is for people and never compared), and pieces, entries
/// and list items split the same way at "|", "!" and ";". Reading never throws: what is missing keeps its default,
/// a number that does not read is 0, a switch is on only for "Yes" or "yes".
/// </summary>
public sealed class AdsDataHelper : Behaviour
{
    /// <summary>Fields past this many are ignored.</summary>
    public const int FieldCount = 20;

    /// <summary>Logged when the document lists the running version among those without ads.</summary>
    public const string SameVersionLine = "Has Same Version";

    public static AdsDataHelper? instance;

    public int sno;
    public string comId = "";
    public string appId = "";
    public string url = "";
    public bool showRate = true;
    public bool showBanner;
    public bool showCBanner;
    public bool showRewardedVideo;
    public bool showNotification;
    public bool showShare;
    public MoreGameDetail exitGame = new();
    public MoreGameDetail featureGame = new();
    public MoreGameDetail bigAdGame = new();
    public Adstiming adsTiming = new();
    public AdsPages adsPages = new();
    public List<MoreGameDetail> moreGameList = new();
    public VisitorDetail visitorDetail = new();
    public VersionToDisable versionToDisable = new();

    public string strFull = "";
    public string strAdspages = "";
    public string strAdstiming = "";
    public string strExitgame = "";
    public string strFeaturegame = "";
    public string strBigAdGame = "";
    public string strMoreGames = "";
    public string strRateGame = "";
    public string strBanner = "";
    public string strCBanner = "";
    public string strRewardedVideo = "";
    public string strNotification = "";
    public string strShare = "";
    public string strVisitordetail = "";
    public string strVersionBaseDisable = "";
    public string strPriorityBaseDisable = "";

    // How many fields the document had (at most FieldCount): a field it lacks keeps what the record held before.
    private int _fieldsRead;

    /// <summary>Forgets the instance (tests, a fresh process).</summary>
    public static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Reads a whole document into the records. Called once per run, with the served or the shipped text.</summary>
    public void Initialize(string? strFull)
    {
        this.strFull = strFull ?? "";
        AssignStr();
        if (Has(6))
        {
            OutMoreGameDetail(out exitGame, strExitgame);
        }
        if (Has(7))
        {
            OutMoreGameDetail(out featureGame, strFeaturegame);
        }
        if (Has(8))
        {
            OutMoreGameDetail(out bigAdGame, strBigAdGame);
        }
        if (Has(9))
        {
            SetMoreGames(strMoreGames);
        }
        SetSwitch(10, strRateGame, ref showRate);
        SetSwitch(11, strBanner, ref showBanner);
        SetSwitch(12, strCBanner, ref showCBanner);
        SetSwitch(13, strRewardedVideo, ref showRewardedVideo);
        SetSwitch(14, strNotification, ref showNotification);
        SetSwitch(15, strShare, ref showShare);
        SetAdsPages();
        SetAdsTiminig();
        SetVisitorDetail();
        SetVersionDisableDetail();
        SetAdsPriority();
    }

    /// <summary>Splits <see cref="strFull"/> into its fields and keeps each one's value in its raw string.</summary>
    public void AssignStr()
    {
        string[] fields = strFull.Split('#');
        _fieldsRead = Math.Min(fields.Length, FieldCount);
        string Field(int i) => i < _fieldsRead ? ValueOf(fields[i]) : "";

        if (Has(0))
        {
            sno = ReadInt(Field(0));
        }
        if (Has(1))
        {
            comId = Field(1);
        }
        if (Has(2))
        {
            appId = Field(2);
        }
        if (Has(3))
        {
            url = Field(3);
        }
        strAdspages = Field(4);
        strAdstiming = Field(5);
        strExitgame = Field(6);
        strFeaturegame = Field(7);
        strBigAdGame = Field(8);
        strMoreGames = Field(9);
        strRateGame = Field(10);
        strBanner = Field(11);
        strCBanner = Field(12);
        strRewardedVideo = Field(13);
        strNotification = Field(14);
        strShare = Field(15);
        strVisitordetail = Field(16);
        strVersionBaseDisable = Field(18);
        strPriorityBaseDisable = Field(19);
    }

    /// <summary>A new promotion entry from its text: comId, appId, url, extraImageName, showAds.</summary>
    public void OutMoreGameDetail(out MoreGameDetail entry, string text)
    {
        entry = new MoreGameDetail();
        string[] pieces = (text ?? "").Split('|');
        string Piece(int i) => i < pieces.Length ? ValueOf(pieces[i]) : "";
        entry.comId = Piece(0);
        entry.appId = Piece(1);
        entry.url = Piece(2);
        entry.extraImageName = Piece(3);
        SetBoolFromSt(Piece(4), out entry.showAds);
    }

    /// <summary>Rebuilds the more-games list, one entry per "!" piece; an empty text still gives one (hidden) entry.</summary>
    public void SetMoreGames(string text)
    {
        moreGameList.Clear();
        foreach (string piece in (text ?? "").Split('!'))
        {
            OutMoreGameDetail(out var entry, piece);
            moreGameList.Add(entry);
        }
    }

    /// <summary>A switch from the settings server is on only for "Yes" and "yes".</summary>
    public void SetBoolFromSt(string text, out bool flag) => flag = text is "Yes" or "yes";

    /// <summary>Piece i of the placements field is the handler key of the i-th placement; pieces past twelve are ignored.</summary>
    public void SetAdsPages()
    {
        if (!Has(4))
        {
            return;
        }
        string[] pieces = strAdspages.Split('|');
        var order = AdsPages.InDocumentOrder;
        for (int i = 0; i < pieces.Length && i < order.Count; i++)
        {
            order[i].set(adsPages, ValueOf(pieces[i]));
        }
    }

    /// <summary>The first piece of the caps field is the interstitial interval, the second the video interval.</summary>
    public void SetAdsTiminig()
    {
        if (!Has(5))
        {
            return;
        }
        string[] pieces = strAdstiming.Split('|');
        adsTiming.interstitial = ReadInt(ValueOf(pieces[0]));
        if (pieces.Length > 1)
        {
            adsTiming.video = ReadInt(ValueOf(pieces[1]));
        }
    }

    /// <summary>Keeps the visitor field as it came.</summary>
    public void SetVisitorDetail()
    {
        if (Has(16))
        {
            visitorDetail.whole = strVisitordetail;
        }
    }

    /// <summary>
    /// Adds the listed versions; when the running version is among them every ad is off, whatever the other
    /// fields said: placements, banners and rewarded videos, and the exit, feature, big-ad and first more-games entries.
    /// </summary>
    public void SetVersionDisableDetail()
    {
        if (!Has(18))
        {
            return;
        }
        versionToDisable.ver.AddRange(strVersionBaseDisable.Split(';'));
        string running = DeviceInfo.AppVersion;
        foreach (string version in versionToDisable.ver)
        {
            if (version != running)
            {
                continue;
            }
            Log.Info(SameVersionLine);
            exitGame.showAds = false;
            featureGame.showAds = false;
            bigAdGame.showAds = false;
            JAdController.IsAdsdisable = true;
            showRewardedVideo = false;
            if (moreGameList.Count > 0)
            {
                moreGameList[0].showAds = false;
            }
        }
    }

    /// <summary>The priorities field has no labels: network tried first for interstitials, skippable and rewarded videos.</summary>
    public void SetAdsPriority()
    {
        if (!Has(19))
        {
            return;
        }
        string[] items = strPriorityBaseDisable.Split(';');
        adsTiming.priorityInt = items[0];
        if (items.Length > 1)
        {
            adsTiming.priorityVideo = items[1];
        }
        if (items.Length > 2)
        {
            adsTiming.priorityReward = items[2];
        }
    }

    /// <summary>The value of a field or piece: the text after its first ":", or all of it when there is none.</summary>
    public static string ValueOf(string text)
    {
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? text : text[(colon + 1)..];
    }

    // Numbers from the server are read the same on every machine, whatever the player's culture.
    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private bool Has(int field) => field < _fieldsRead;

    private void SetSwitch(int field, string text, ref bool flag)
    {
        if (Has(field))
        {
            SetBoolFromSt(text, out flag);
        }
    }
}
