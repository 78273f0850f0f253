using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Data;

// The operations of the data editing tools; the game never calls them. They edit the loaded data and write it back into the
// content folder's data files, where the next load finds it.
public partial class DataCenter
{
    IEnumerable<BaseData> AllRecords => datas.Values.SelectMany(table => table).Concat(combatBuffData.combatBuffs);

    /// <summary>Gives every record the id of its position, and saves every table.</summary>
    public void FixDatas()
    {
        foreach (var (name, table) in datas)
        {
            foreach (var (position, record) in table.Index())
                record.itemId = gameConfig.MakeId(name, position);
            Save(name, table);
        }
    }

    /// <summary>Gives every combat buff the id of its position, and saves them.</summary>
    public void FixCombatBuffDatas()
    {
        foreach (var (position, buff) in combatBuffData.combatBuffs.Index())
            buff.itemId = gameConfig.MakeId(nameof(CombatBuff), position);
        SaveCombatBuffData();
    }

    /// <summary>Appends a new record, with the id of its position.</summary>
    public T AddData<T>() where T : BaseData, new()
    {
        var record = new T();
        datas[typeof(T).Name] = (T[])[.. GetDatas<T>(), record];
        return record;
    }

    /// <summary>Appends a copy of a record, with new texts and the id of its position; none for a missing record.</summary>
    public T? CopyData<T>(int index) where T : BaseData, new()
    {
        if (GetDatas<T>().ElementAtOrDefault(index) is not { } original)
            return null;
        var fresh = new T();
        var copy = Json.Read<T>(Json.Write(original))!;
        copy.itemId = fresh.itemId;
        copy.languageItem = fresh.languageItem;
        datas[typeof(T).Name] = (T[])[.. GetDatas<T>(), copy];
        return copy;
    }

    /// <summary>Removes a record. Those after it keep their ids until <see cref="FixDatas"/>.</summary>
    public void RemoveData<T>(int index) where T : BaseData => datas[typeof(T).Name] = DataUtils.Remove(index, GetDatas<T>());

    public void RemoveAllData<T>() where T : BaseData => datas[typeof(T).Name] = Array.Empty<T>();

    public CombatBuff AddCombatBuff()
    {
        var buff = new CombatBuff();
        combatBuffData.combatBuffs = [.. combatBuffData.combatBuffs, buff];
        return buff;
    }

    public void RemoveCombatBuff(int index) =>
        combatBuffData.combatBuffs = DataUtils.Remove(index, combatBuffData.combatBuffs);

    /// <summary>Adds a text slot to every record, for the first language of <see cref="LanguageName"/>.</summary>
    public void AddLanguage()
    {
        languageIDs = [.. languageIDs, 0];
        foreach (var record in AllRecords)
            record.AddLanguageItem();
    }

    /// <summary>Removes a text slot from every record, with its language.</summary>
    public void RemoveLanguage(int index)
    {
        if (index < 0 || index >= languageIDs.Length)
            return;
        languageIDs = DataUtils.Remove(index, languageIDs);
        foreach (var record in AllRecords)
            record.RemoveLanguage(index);
    }

    public void SaveData<T>() where T : BaseData => Save(typeof(T).Name, GetDatas<T>());

    public void SaveGameConfig() => Save(nameof(GameConfiguration), gameConfig);

    public void SaveCombatBuffData() => Save(nameof(CombatBuffData), combatBuffData);

    public void SaveLanguage() => Save("Language", languageIDs);

    static void Save(string name, object data) => Resources.WriteText($"Data/{name}", DataFile.Write(data) + "\n");
}
