using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Data;

/// <summary>
/// Authoring aid: flip <see cref="checkAndUpdate"/> on and the next frame rewrites every "1000" in the missions'
/// star texts as a gold-coloured "VALUE" placeholder, which the missions page fills with the real target.
/// Plays no part in a run.
/// </summary>
public sealed class ScriptableValueChanger : Behaviour
{
    public const string Sample = "1000";
    public const string Placeholder = "<color=#FFCA12>VALUE</color>";

    public IMissionStarTexts? missionData;
    public bool checkAndUpdate;

    protected override void Update()
    {
        if (!checkAndUpdate)
        {
            return;
        }
        checkAndUpdate = false;
        if (missionData == null)
        {
            return;
        }
        foreach (var record in missionData.AllStarDescriptions())
        {
            Rewrite(record.starDescription);
            Rewrite(record.starLeftDescription);
        }
    }

    private static void Rewrite(List<string> texts)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            if (texts[i].Contains(Sample, StringComparison.Ordinal))
            {
                texts[i] = texts[i].Replace(Sample, Placeholder, StringComparison.Ordinal);
            }
        }
    }
}
