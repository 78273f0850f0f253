/*
 * Builds one reusable dialog with a title, a text and two buttons, which LoadData fills anew for
 * each use. A click on either button goes through OnClosed, which restarts the clock, hides the
 * node and runs the action stored for that button. Clicks reach it only between OnInitialize and
 * OnDeinitialize.
 */
using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>The modal message box. Game time stands still while it is open, and runs at normal speed once it closes.</summary>
public sealed class ViewDialog : Component
{
    Label title = null!;
    Label description = null!;
    Button okButton = null!;
    Button cancelButton = null!;
    Action? okAction;
    Action? cancelAction;

    Label okDes => okButton.Caption;
    Label cancelDes => cancelButton.Caption;

    public static ViewDialog Create()
    {
        var view = new ViewDialog();
        return view.On(Kit.Popup(Kit.Title().As(out view.title),
            Kit.Paragraph(size: 42).As(out view.description),
            Kit.Row(Theme.Gap,
                Kit.Button("Cancel").Sized(390, 128).As(out view.cancelButton),
                Kit.Button("OK", Theme.Confirm).Sized(390, 128).As(out view.okButton)))).Named(nameof(ViewDialog));
    }

    public void OnInitialize()
    {
        okButton.Clicked += OnClickOk;
        cancelButton.Clicked += OnClickCancel;
    }

    public void OnDeinitialize()
    {
        okButton.Clicked -= OnClickOk;
        cancelButton.Clicked -= OnClickCancel;
    }

    public void LoadData(
        string? titleText, string? descriptionText, bool haveButtonOk, string? okText, Action? onOk,
        bool haveButtonCancel, string? cancelText, Action? onCancel)
    {
        OrrinUtils.SetText(title, titleText);
        OrrinUtils.SetText(description, descriptionText);
        okButton.SetActive(haveButtonOk);
        cancelButton.SetActive(haveButtonCancel);
        // Caption searches inactive children too, so a button hidden just above still gets its
        // text.
        OrrinUtils.SetText(okDes, okText);
        OrrinUtils.SetText(cancelDes, cancelText);
        okAction = onOk;
        cancelAction = onCancel;
        Clock.Scale = 0;
    }

    public void OnClickOk() => OnClosed(okAction);

    public void OnClickCancel() => OnClosed(cancelAction);

    /// <summary>
    /// The action runs last, so one that loads and shows this dialog again is not undone by the
    /// reset of clock and node. A null action just closes.
    /// </summary>
    void OnClosed(Action? buttonAction)
    {
        Clock.Scale = 1;
        Node.SetActive(false);
        buttonAction?.Invoke();
    }
}
