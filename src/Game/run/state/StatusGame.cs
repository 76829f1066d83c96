namespace Zorvalee.Game.Run.State;

/// <summary>Run state tested by nearly every run and menu behaviour.</summary>
public enum StatusGame
{
    menu = 0,
    start = 1,
    play = 2,
    pause = 3,
    flyScene = 4,
    over = 5,
    bonusEffect = 6,
    stop = 7,
}
