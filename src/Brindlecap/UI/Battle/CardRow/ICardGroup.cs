namespace Brindlecap.UI;

/// <summary>The card row as its slots see it.</summary>
public interface ICardGroup
{
    /// <summary>A slot has bought its card.</summary>
    void OnClickBuyUnit();
}
