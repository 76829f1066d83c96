using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.GameService;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Services.Sheets;

/// <summary>
/// Draws the platform sheets over everything (the social login, feed posts, the share sheet, the game service's
/// sign-in and screens) and the game service's "achievement unlocked" banner. It runs on unscaled time: a
/// sheet takes the focus, which stops the game's clock. Escape answers a sheet with its last choice (cancel or close).
/// </summary>
public sealed class ServiceSheets : Behaviour
{
    /// <summary>Seconds the achievement banner stays up.</summary>
    public const float BannerSeconds = 3f;

    public static ServiceSheets? instance;

    /// <summary>The canvas the sheets are drawn on (above every page).</summary>
    public Canvas? canvas;

    [NonSerialized] private PlatformSheet? _for;
    [NonSerialized] private GameObject? _shown;
    [NonSerialized] private GameObject? _banner;
    [NonSerialized] private float _bannerUntil;
    [NonSerialized] private readonly Queue<string> _unlocked = new();
    [NonSerialized] private LocalGameService? _listening;

    /// <summary>The sheet on screen now (tests find its buttons under it).</summary>
    public GameObject? shown => _shown;

    /// <summary>The achievement banner while it is up.</summary>
    public GameObject? banner => _banner;

    public static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (_listening != null)
        {
            _listening.AchievementUnlocked -= OnUnlocked;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        ListenToGameService();
        var current = PlatformSheets.Current;
        if (!ReferenceEquals(current, _for))
        {
            Clear();
            _for = current;
            if (current != null && canvas != null)
            {
                _shown = SheetViews.Build(canvas.transform, current);
            }
        }
        else if (current != null && Keyboard.GetKeyDown(Key.Escape))
        {
            current.Answer(current.answers.Count > 0 ? current.answers[^1] : SheetKinds.Cancel);
        }
        UpdateBanner();
    }

    private void Clear()
    {
        if (!EngineObject.IsNull(_shown))
        {
            GameObject.Destroy(_shown);
        }
        _shown = null;
    }

    private void ListenToGameService()
    {
        if (_listening == null && PlatformServices.gameService is LocalGameService service)
        {
            _listening = service;
            service.AchievementUnlocked += OnUnlocked;
        }
    }

    private void OnUnlocked(string id) => _unlocked.Enqueue(id);

    private void UpdateBanner()
    {
        float now = Time.unscaledTime;
        if (_banner != null && now < _bannerUntil)
        {
            return;
        }
        if (!EngineObject.IsNull(_banner))
        {
            GameObject.Destroy(_banner);
        }
        _banner = null;
        if (canvas != null && _unlocked.TryDequeue(out var id))
        {
            _banner = SheetViews.Banner(canvas.transform, id);
            _bannerUntil = now + BannerSeconds;
        }
    }
}
