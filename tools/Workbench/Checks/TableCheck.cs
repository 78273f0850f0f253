/*
 * Checks what the rest of the content builds on: files, languages, record ids, and the records,
 * pictures and texts that the code reaches by fixed id or by a name made from the data. Run starts
 * with the files and the language list, because the later steps read the tables and compare their
 * entries with that list. CheckIds then covers each table, RequireCount the fixed ids, and
 * CheckPictures and CheckTexts the assets and wording.
 */
namespace Brindlecap.Workbench;

/// <summary>Every data file is there, ids agree with positions, and the fixed ids and their pictures and texts exist.</summary>
sealed class TableCheck : ContentCheck
{
    /// <summary>
    /// Used for both the Dialog and the TutorialDialog table.
    /// </summary>
    const int FixedDialogs = 6;

    /// <summary>The tutorial shows these in a bubble, which has no second page.</summary>
    static readonly int[] BubbleDialogs = [2, 3, 4];

    static DataCenter Data => DataCenter.Instance;

    protected override void Run()
    {
        // LoadFile gives an empty text for a missing file, so a file that is there but empty is
        // reported in the same way.
        foreach (var name in Data.dataNames.Concat(["Language", nameof(GameConfiguration), nameof(CombatBuffData)]))
            Require(Data.LoadFile(name) != "", $"Data/{name}", "the file is missing");
        Require(Data.languageIDs.Length > 0, "Data/Language", "lists no language");
        // Each entry is an index into LanguageName, so it must lie from 0 to one below its length.
        Require(Data.languageIDs.All(row => row >= 0 && row < DataCenter.LanguageName.Length), "Data/Language", "no such row");

        foreach (var type in typeof(BaseData).Assembly.GetTypes().Where(type => Data.dataNames.Contains(type.Name)))
            CheckIds(type.Name, Data.GetDatas(type));
        // These records sit inside the CombatBuffData file and not in a table of their own, so the
        // loop above does not reach them.
        CheckIds(nameof(CombatBuff), Data.combatBuffData.combatBuffs);

        // Ids count from 0, so the highest fixed id needs one record more than its number: id 5
        // needs 6 records.
        RequireCount<Currency>(CurrencyId.SkipAdTicket + 1);
        RequireCount<Item>(ItemIds.ArtifactKey + 1);
        RequireCount<Dialog>(FixedDialogs);
        RequireCount<TutorialDialog>(FixedDialogs);
        CheckPictures();
        CheckTexts();
    }

    /// <summary>
    /// The expected id is made from the table's name and the record's position, so inserting or
    /// moving a record means renumbering those after it.
    /// </summary>
    void CheckIds(string table, BaseData[] records)
    {
        foreach (var (position, record) in records.Index())
        {
            var (where, id) = ($"Data/{table}[{position}]", Data.gameConfig.MakeId(table, position));
            Require(record.itemId == id, $"{where}.itemId", $"must be '{id}'");
            Require(record.languageItem.Length == Data.languageIDs.Length, $"{where}.languageItem", "needs one entry a language");
        }
    }

    void RequireCount<T>(int count) where T : BaseData =>
        Require(Data.GetDataCount<T>() >= count, $"Data/{typeof(T).Name}", $"the code relies on {count} records");

    /// <summary>
    /// Picture paths are built from a record's name at index 0, so renaming a record also means
    /// renaming its pictures.
    /// </summary>
    void CheckPictures()
    {
        foreach (var currency in Data.GetDatas<Currency>())
            RequireSprite($"SpriteAsset/Icon/Item/Currency{currency.GetName(0)}", $"Data/Currency[{currency.Id}].Name");

        foreach (var item in Data.GetDatas<Item>())
        {
            RequireSprite($"SpriteAsset/Icon/Item/{item.GetName(0)}", $"Data/Item[{item.Id}].Name");
            // The wild cards from common to legendary, both included, need a second, small
            // picture.
            if (item.Id is >= ItemIds.CommonWildCard and <= ItemIds.LegendaryWildCard)
                RequireSprite($"SpriteAsset/Icon/Item/{item.GetName(0)}Mini", $"Data/Item[{item.Id}].Name");
        }

        foreach (var chest in Data.GetDatas<Chest>())
        {
            // Each chest needs three pictures: its plain name, and that name followed by Open and
            // by OpenFront.
            foreach (var look in new[] { "", "Open", "OpenFront" })
                RequireSprite($"SpriteAsset/Chest/{chest.GetName(0)}{look}", $"Data/Chest[{chest.Id}].Name");
        }
    }

    void CheckTexts()
    {
        foreach (var dialog in Data.GetDatas<Dialog>())
        {
            var isFilled = dialog.languageItem.All(text => text.Name != "" && text.DisplayName != "");
            Require(isFilled, $"Data/Dialog[{dialog.Id}].languageItem", "needs both Name and DisplayName");
        }

        foreach (var speech in Data.GetDatas<TutorialDialog>())
        {
            var (where, pages) = ($"Data/TutorialDialog[{speech.Id}].dialogItems", speech.dialogItems);
            // Each page must have at least one text, and its first may not be empty; later ones
            // are not looked at.
            Require(pages.Length > 0 && pages.All(page => page.dialogs is [not "", ..]), where, "needs pages, each with a text");
            // No pages at all passes here, as the rule above has already reported it.
            Require(pages.Length <= 1 || !BubbleDialogs.Contains(speech.Id), where, "must be a single page");
        }
    }
}
