namespace Zorvalee.Game.Menu.Pages;

/// <summary>What the user name page's OK makes of a name.</summary>
public enum NameCheck
{
    /// <summary>The guest name: the page closes without storing anything.</summary>
    Unchanged,
    HasSpace,
    BadLength,
    Accepted,
}
