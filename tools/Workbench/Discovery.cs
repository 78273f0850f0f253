namespace Brindlecap.Workbench;

/// <summary>Finds the workbench's checks, gallery sections and benchmarks, so that adding one is adding a class.</summary>
static class Discovery
{
    /// <param name="only">If given, only the classes whose names contain it.</param>
    public static List<T> All<T>(string? only = null) =>
    [
        .. typeof(T).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .Where(type => type.Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
