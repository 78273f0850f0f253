namespace Brindlecap.Engine;

/// <summary>
/// Code that a run seldom needs, such as reading drawings that the build did not record: the code warm-up leaves it, and the
/// assemblies that it uses, for its first call.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SeldomRunAttribute : Attribute;
