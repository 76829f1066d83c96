using System.Numerics;
using Zorvalee.Engine.Input;

namespace Zorvalee.Game.Dev.Autoplay;

/// <summary>One frame of a scripted gesture: a pointer state, or a key tap when <see cref="key"/> is set.</summary>
public readonly record struct GestureStep(Vector2 at, bool down, Key key = Key.None);
