/*
 * Gives each UI test a clean engine, since xUnit creates a new instance per test and disposes it
 * afterwards. Pointer helpers set the state and then run one frame, which is when the UI sees it.
 * Draw runs no frame; it builds a list from the widgets as they stand.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Tests.UI;

/// <summary>A 480 x 800 screen (canvas scale 1, so canvas units are pixels) and helpers to build widgets and drive the pointer.</summary>
public abstract class UIFixture : IDisposable
{
    protected readonly Canvas canvas;

    protected UIFixture()
    {
        // Engine state is static, so it is cleared before the screen size is set and the canvas is
        // created.
        EngineStatics.ResetAll();
        Screen.SetSize(480, 800);
        canvas = Canvas.Create("Canvas");
    }

    public void Dispose()
    {
        Screen.Reset();
        World.Reset();
    }

    /// <summary>An element with its top-left corner at screen (x, y), size w x h.</summary>
    protected static RectTransform Box(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        // Anchors and pivot sit at the parent's top-left corner. UI y points up there, so the
        // screen's downward y is negated.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    protected static Image ImageBox(Transform parent, string name, float x, float y, float w, float h)
        => Box(parent, name, x, y, w, h).gameObject.AddComponent<Image>();

    protected static void Frame() => World.Frame(1f / 60f);

    protected static void Press(float x, float y)
    {
        Pointer.Set(new Vector2(x, y), true);
        Frame();
    }

    protected static void MoveTo(float x, float y)
    {
        Pointer.Move(new Vector2(x, y));
        Frame();
    }

    protected static void Release(float x, float y)
    {
        Pointer.Set(new Vector2(x, y), false);
        Frame();
    }

    protected static void Tap(float x, float y)
    {
        // Down and up need a frame each, or the press would be overwritten before it is seen.
        Press(x, y);
        Release(x, y);
    }

    protected static UIDrawList Draw()
    {
        var list = new UIDrawList();
        UISystem.Instance.BuildDrawList(list);
        return list;
    }
}
