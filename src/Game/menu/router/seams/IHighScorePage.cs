using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The high-score page: its panel, its 3D pet group and its celebration effect.</summary>
public interface IHighScorePage
{
    GameObject? rect { get; }

    GameObject? charGrp { get; }

    GameObject? effect { get; }

    bool fromMenu { get; set; }

    void ShowingPage(bool isAutoClose);

    /// <summary>The page's continue: after a run it ends the run (mystery box or menu), else it is the back button.</summary>
    void ButtonClose();
}
