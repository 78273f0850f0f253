/*
 * Maps the text slots of the records to languages: a slot's entry in languageIDs is a row in the
 * Languages table, from which the names and codes are drawn. With languageIDs of [12, 17], slot 0
 * is English and slot 1 French.
 */
namespace Brindlecap.Data;

public partial class DataCenter
{
    /// <summary>
    /// Stored languageIDs refer to rows by position, so inserting or reordering rows would change
    /// the language of existing slots. The table must also stay above the two arrays below, because
    /// static initialisers run in textual order.
    /// </summary>
    static readonly (string Name, string Code)[] Languages =
    [
        ("Afrikaans", "af"), ("Arabic", "ar"), ("Armenian", "hy"), ("Belarusian", "be"), ("Bulgarian", "bg"), ("Catalan", "ca"),
        (" Chinese (Simplified)", "zh-CN"), ("Chinese (Traditional)", "zh-TW"), ("Croatian", "hr"), ("Czech", "cs"),
        ("Danish", "da"), ("Dutch", "nl"), ("English", "en"), ("Esperanto", "eo"), ("Estonian", "et"), ("Filipino", "tl"),
        ("Finnish", "fi"), ("French", "fr"), ("German", "de"), ("Greek", "el"), ("Hebrew", "iw"), ("Hindi", "hi"),
        ("Hungarian", "hu"), ("Icelandic", "is"), ("Indonesian", "id"), ("Italian", "it"), ("Japanese", "ja"), ("Korean", "ko"),
        ("Latvian", "lv"), ("Lithuanian", "lt"), ("Norwegian", "no"), ("Persian", "fa"), ("Polish", "pl"), ("Portuguese", "pt"),
        ("Romanian", "ro"), ("Russian", "ru"), ("Serbian", "sr"), ("Slovak", "sk"), ("Slovenian", "sl"), ("Spanish", "es"),
        ("Swahili", "sw"), ("Swedish", "sv"), ("Thai", "th"), ("Turkish", "tr"), ("Ukrainian", "uk"), ("Vietnamese", "vi"),
    ];

    public static readonly string[] LanguageName = [.. Languages.Select(language => language.Name)];
    public static readonly string[] LanguageCode = [.. Languages.Select(language => language.Code)];

    /// <summary>The display name of the language in a text slot.</summary>
    public string GetLanguageName(int id) => LanguageName[languageIDs[id]];

    public string[] GetLanguageNameList() => [.. languageIDs.Select(row => LanguageName[row])];
}
