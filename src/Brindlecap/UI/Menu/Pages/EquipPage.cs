namespace Brindlecap.UI;

/// <summary>A page with no behaviour of its own. The tab bar does not list it.</summary>
public sealed class EquipPage : MenuPage;
