namespace Brindlecap.Data;

/// <summary>A stage known by name only; the playable ones are <see cref="StageData"/>.</summary>
public class Stage : BaseData;
