using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Widgets;

/// <summary>Animation events of a message box: its sound when it appears, hiding when its closing animation ends.</summary>
public sealed class DeactiveMessageBox : Behaviour
{
    public void DeactiveBox() => gameObject.SetActive(false);

    public void PlayAudioShow() => Modules.PlayAudioClipFree(Modules.audioShowMessage, false);
}
