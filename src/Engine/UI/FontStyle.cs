/*
 * Names the four combinations of bold and italic for text.
 */
namespace Zorvalee.Engine.UI;

/// <summary>Text style.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
