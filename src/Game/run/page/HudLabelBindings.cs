using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// Fixed labels of the page's HUD and boxes, bound to keys of the template text table and rewritten in the
/// current template language when the object wakes and whenever the page changes language.
/// </summary>
public sealed class HudLabelBindings : Behaviour
{
    public List<(Text text, string key, bool upper)> bindings = new();

    /// <summary>Binds a label to a key of <see cref="AllLanguages"/> (by field name).</summary>
    public HudLabelBindings Bind(Text text, string key, bool upper = false)
    {
        bindings.Add((text, key, upper));
        Write(text, key, upper);
        return this;
    }

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        foreach (var (text, key, upper) in bindings)
        {
            Write(text, key, upper);
        }
    }

    private static void Write(Text text, string key, bool upper)
    {
        if (EngineObject.IsNull(text))
        {
            return;
        }
        var value = PageMainGame.Tx(AllLanguages.Key(key));
        PageMainGame.SetText(text, upper ? value.ToUpperInvariant() : value);
    }
}
