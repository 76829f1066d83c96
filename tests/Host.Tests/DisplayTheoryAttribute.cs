namespace Zorvalee.Host.Tests;

/// <summary>A theory that needs a display; skipped with the reason when there is none, as <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayFactAttribute.NoDisplay;
}
