namespace Brindlecap.Data;

/// <summary>One interface text, in every language.</summary>
public class Dialog : BaseData
{
    public Dialog() => SetDefaultName("New Dialog");
}
