/*
 * Test behaviour that turns engine callbacks into text entries of the form "tag.Hook", so tests
 * can assert order by comparing lists. The log is static and shared by all probes, which shows the
 * order between objects too, but tests have to clear it themselves.
 */
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared log.</summary>
internal sealed class Probe : Behaviour
{
    public static readonly List<string> Log = new();
    public string tagName = "p";
    public Action<Probe>? onUpdate;
    public int calls;

    protected internal override void Awake() => Log.Add($"{tagName}.Awake");
    protected internal override void OnEnable() => Log.Add($"{tagName}.OnEnable");
    protected internal override void Start() => Log.Add($"{tagName}.Start");
    protected internal override void FixedUpdate() => Log.Add($"{tagName}.Fixed");
    protected internal override void Update()
    {
        Log.Add($"{tagName}.Update");
        // Called after the entry is written, so whatever the callback triggers is logged behind
        // this Update.
        onUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Log.Add($"{tagName}.Late");
    protected internal override void OnDisable() => Log.Add($"{tagName}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{tagName}.OnDestroy");

    public void Ping()
    {
        calls++;
        // The frame number lets a test tell which frame ran a delayed call.
        Log.Add($"{tagName}.Ping@{Time.frameCount}");
    }

    public void Say(string word) => Log.Add($"{tagName}.Say({word})");
}
