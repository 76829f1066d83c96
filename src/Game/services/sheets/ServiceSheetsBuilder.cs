using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Services.Sheets;

/// <summary>The canvas the platform sheets draw on: above every page and overlay, kept across scene loads.</summary>
public static class ServiceSheetsBuilder
{
    /// <summary>Above the pages, the flash and the promotion overlays.</summary>
    public const int SortingOrder = 30000;

    public static ServiceSheets Build()
    {
        var canvas = UiKit.CreateCanvas("ServiceSheets", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.gameObject);
        var sheets = canvas.gameObject.AddComponent<ServiceSheets>();
        sheets.canvas = canvas;
        return sheets;
    }
}
