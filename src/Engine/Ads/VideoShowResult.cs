namespace Zorvalee.Engine.Ads;

/// <summary>How a show of the video network ended.</summary>
public enum VideoShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
