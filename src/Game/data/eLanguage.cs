namespace Zorvalee.Game.Data;

/// <summary>Languages of the menu texts. The value is what "ELanguage" stores, so never renumber.</summary>
public enum eLanguage
{
    English = 0,
    German = 1,
    French = 2,
    Japanese = 3,
    Russian = 4,
    Korean = 5,
    Spanish = 6,
    Portuguese = 7,
    Italian = 8,
    Chinese = 9,
    Polish = 10,
}
