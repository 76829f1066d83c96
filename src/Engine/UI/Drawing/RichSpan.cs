using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI.Drawing;

/// <summary>A run of characters of a text (indices into the tag-stripped text) drawn in its own colour.</summary>
public readonly record struct RichSpan(int start, int length, Color color);
