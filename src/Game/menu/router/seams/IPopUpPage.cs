namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The pop-up page; dialog kinds travel as their numeric codes (see <see cref="PopUpCodes"/>).</summary>
public interface IPopUpPage
{
    /// <summary>The rewarded-video key of the current video offer.</summary>
    string rewardType { get; set; }

    void ShowPopUp(int popUpType);

    void ResetCounter();

    /// <summary>The page's own choice of dialog, <see cref="PopUpCodes.none"/> for nothing.</summary>
    int RandomPopUp();

    void CallBackByVideo(string rewardType);

    void FinishedClaimStyle2();
}
