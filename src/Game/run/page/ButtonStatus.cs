/*
 * Recolours a button's background, label and icon from one of two colour sets and switches its
 * clicks on or off, with both public calls going through one shared routine that skips whichever
 * parts are missing.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Run.Page;

/// <summary>Enabled and disabled looks of a button: background, label and icon colours, and whether it takes clicks.</summary>
public sealed class ButtonStatus : Behaviour
{
    public Image? myBackground;
    public Text? myText;
    public Image? myIcon;
    public Color enableColorBackground = new(0.16f, 0.62f, 0.95f, 1f);
    public Color disableColorBackground = new(0.45f, 0.47f, 0.52f, 1f);
    public Color enableColorText = Color.white;
    public Color disableColorText = new(0.75f, 0.76f, 0.8f, 1f);

    public void Enable() => Apply(true, enableColorBackground, enableColorText);

    public void Disable() => Apply(false, disableColorBackground, disableColorText);

    private void Apply(bool clickable, Color background, Color text)
    {
        if (GetComponent<Button>() is { } button)
        {
            button.interactable = clickable;
        }
        if (!EngineObject.IsNull(myBackground))
        {
            myBackground.color = background;
        }
        if (!EngineObject.IsNull(myText))
        {
            myText.color = text;
        }
        if (!EngineObject.IsNull(myIcon))
        {
            // The icon takes the label's colour, so it has no colour pair of its own, and changing
            // a text colour also recolours the icon.
            myIcon.color = text;
        }
    }
}
