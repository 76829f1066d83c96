namespace Zorvalee.Game.Run.Runner;

/// <summary>One clip of a run mode: the clip name the animator is asked for, and the animation state it stands for.</summary>
public readonly record struct ModeClip(string Clip, TypeAniRun State);
