/*
 * Start records how much wider the background is than the text, and Update sets both widths from
 * the character count every frame, so changing the text needs no further call here.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Widgets;

/// <summary>Sizes a label's background to its number of characters, keeping the text's margin inside it.</summary>
public sealed class AutoScaleUILabel : Behaviour
{
    public float widthStart;
    public float widthPerUnit;
    public RectTransform? background;
    public Text? myText;
    public float deltaWidth;

    protected override void Start()
    {
        if (background != null && myText != null)
        {
            deltaWidth = background.rect.width - myText.rectTransform.rect.width;
        }
    }

    protected override void Update()
    {
        if (background == null || myText == null)
        {
            return;
        }
        // With widthStart 20 and widthPerUnit 10, five characters give 70; an empty text leaves
        // widthStart alone.
        float width = widthStart + widthPerUnit * myText.text.Length;
        background.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        myText.rectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width - deltaWidth);
    }
}
