namespace Brindlecap.Data;

/// <summary>One page of a tutorial; the overlay shows its first text.</summary>
public class DialogItem
{
    public string[] dialogs = [];
}

/// <summary>The pages of one tutorial speech.</summary>
public class TutorialDialog : BaseData
{
    public DialogItem[] dialogItems = [];
}
