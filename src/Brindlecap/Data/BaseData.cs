using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>A record's texts in one language. In the first language, <see cref="Name"/> is the record's internal key.</summary>
public class LanguageItem
{
    public string Name = "";
    public string DisplayName = "";
    public string Description = "";
}

/// <summary>The base of every record of a game data table.</summary>
public class BaseData : BaseModel
{
    public string itemId;
    public LanguageItem[] languageItem;
    public string iconUrl = "";
    public bool isAvailable = true;

    public BaseData()
    {
        var data = DataCenter.Instance;
        var typeName = GetType().Name;
        var count = this is CombatBuff ? data.combatBuffData.combatBuffs.Length : data.GetDataCount(typeName);
        itemId = data.gameConfig.MakeId(typeName, count);
        languageItem = [.. data.languageIDs.Select(_ => new LanguageItem())];
        SetDefaultName($"{typeName} {count}");
    }

    /// <summary>The number that ends <see cref="itemId"/>, which is also the record's position in its table.</summary>
    public int Id => DataUtils.ParseId(itemId) ?? 0;

    public string GetName(int slot) => Slot(slot)?.Name ?? "";

    public string GetDisplayName(int slot) => Slot(slot)?.DisplayName ?? "";

    public string GetDescription(int slot) => Slot(slot)?.Description ?? "";

    public void SetName(int slot, string text) => (Slot(slot) ?? AddLanguageItem()).Name = text;

    public void SetDisplayName(int slot, string text) => (Slot(slot) ?? AddLanguageItem()).DisplayName = text;

    public void SetDescription(int slot, string text) => (Slot(slot) ?? AddLanguageItem()).Description = text;

    public LanguageItem AddLanguageItem()
    {
        languageItem = [.. languageItem, new LanguageItem()];
        return languageItem[^1];
    }

    public void RemoveLanguage(int index) => languageItem = DataUtils.Remove(index, languageItem);

    protected void SetDefaultName(string name) => Slot(0)?.Name = name;

    LanguageItem? Slot(int slot) => slot >= 0 && slot < languageItem.Length ? languageItem[slot] : null;
}
