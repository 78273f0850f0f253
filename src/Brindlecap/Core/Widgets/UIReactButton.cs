namespace Brindlecap.Core;

/// <summary>A button that turns grey while it is locked, and can wear a notice badge.</summary>
public class UIReactButton : Component
{
    public Button button = null!;
    public Greyscale[] effectImages = [];
    public Node? notice;

    public void SetReactive(bool isActive, bool isNotice)
    {
        OrrinUtils.SetActiveObject(notice, isNotice);
        OrrinUtils.SetButtonClickActive(button, isActive);
        OrrinUtils.SetImageGrayscale(effectImages, !isActive);
    }

    public void AddListener(Action action) => button.Clicked += action;

    public void RemoveListener(Action action) => button.Clicked -= action;
}
