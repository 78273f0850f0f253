using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Keeps the label on its node at the name of a <see cref="Dialog"/> record, in the player's language.</summary>
public sealed class LanguageLocation : Component
{
    public int dialogId = -1;

    static bool IsGameReady => GameManager.Instance is { Initialized: true };

    /// <summary>Broadcast when the player picks a language.</summary>
    public void ChangeLanguage()
    {
        if (!GameManager.Instance.Exists())
            return;
        var dialog = DataCenter.Instance.GetDatas<Dialog>().ElementAtOrDefault(dialogId);
        Node.Get<Label>()?.Text = dialog?.GetName(GameManager.Instance.GetUserLanguageId) ?? "";
    }

    protected override void OnEnabled()
    {
        if (IsGameReady)
            ChangeLanguage();
    }

    protected override void OnStarted() => ShowWhenReady().Forget();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task ShowWhenReady()
    {
        if (!IsGameReady)
            await Wait.Until(() => IsGameReady, Lifetime);
        ChangeLanguage();
    }
}
