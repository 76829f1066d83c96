using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Widgets;
using EngineCamera = Zorvalee.Engine.Rendering.Camera;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// A tile of the runner-construction page: a click tells the main camera's behaviours which part was chosen and
/// turns the tile to its front (highlighted look, model lit and turning); closing turns it back.
/// </summary>
public sealed class ChangeImageClick : Behaviour
{
    public string codeObject = "";
    public Sprite? spriteFrontButton;
    public Color colorFontButton = Color.white;
    public Sprite? spriteOriginButton;
    public Color colorOriginButton = Color.white;

    public void ButtonClick(string nameFunction)
    {
        EngineCamera.main?.gameObject.SendMessage(nameFunction, codeObject);
        OpenImageFront();
    }

    public void OpenImageFront() => SetFace(spriteFrontButton, colorFontButton, "Default", true);

    public void CloseImageFront() => SetFace(spriteOriginButton, colorOriginButton, "ZRB-Night", false);

    private void SetFace(Sprite? sprite, Color color, string modelLayer, bool turning)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.sprite = sprite;
            image.color = color;
        }
        if (transform.ChildCount > 0)
        {
            Modules.SetLayer(transform.GetChild(0).gameObject, modelLayer, true);
        }
        if (transform.ChildCount > 1 && transform.GetChild(1).gameObject.GetComponent<RotateZModels>() is { } rotate)
        {
            if (turning)
            {
                rotate.StartRotate();
            }
            else
            {
                rotate.StopRotate();
            }
        }
    }
}
