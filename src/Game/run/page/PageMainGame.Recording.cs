/*
 * Drives the shared Recorder from the page's record, stop and share buttons. statusRecord holds 0
 * for stopped, 1 for recording and 2 for paused, and it changes together with the icon tint only
 * after the recorder reports success.
 */
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>Record, pause and resume in turn.</summary>
    public void ButtonRecord()
    {
        var recorder = Recorder.Instance;
        if (recorder == null)
        {
            return;
        }
        switch (statusRecord)
        {
            // A guard runs only when its number matches, so one press makes at most one recorder
            // call. If that call returns false, state and tint stay as they were.
            case 0 when recorder.StartRecord():
            case 2 when recorder.ResumeRecord():
                SetRecordState(1, colorRecordStart);
                break;
            case 1 when recorder.PauseRecord():
                SetRecordState(2, colorRecordStop);
                break;
        }
    }

    public void ButtonStopRecord()
    {
        if (Recorder.Instance is { } recorder && recorder.StopRecord())
        {
            SetRecordState(0, colorRecordStop);
        }
    }

    /// <summary>Shares the recording when there is one; otherwise the button shows disabled.</summary>
    public void ButtonUploadVideo(GameObject? myButton)
    {
        if (Recorder.Instance is { isAvailableVideo: true } recorder)
        {
            if (recorder.ShareRecord())
            {
                SetRecordState(0, colorRecordStop);
            }
            // Also reached when sharing fails: the button is disabled only without a recorder or
            // video.
            return;
        }
        if (Alive(myButton))
        {
            myButton!.GetComponent<ButtonStatus>()?.Disable();
        }
    }

    private void SetRecordState(int state, Color tint)
    {
        statusRecord = state;
        if (!EngineObject.IsNull(imgRecordIcon))
        {
            imgRecordIcon.color = tint;
        }
    }
}
