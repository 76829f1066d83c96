namespace Zorvalee.Engine.Raylib.Text;

/// <summary>A piece of a line in display order drawn with one face (null: the built-in font).</summary>
public readonly record struct TextRun(string Text, FontFace? Face);
