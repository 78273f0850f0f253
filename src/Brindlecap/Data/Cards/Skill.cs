namespace Brindlecap.Data;

/// <summary>An ability. Its internal name, without white space, is the name of the class that performs it.</summary>
public class Skill : BaseData;
