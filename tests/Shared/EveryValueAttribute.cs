using System.Reflection;
using Xunit.Sdk;

namespace Brindlecap.Testing;

/// <summary>
/// Runs a theory once for each value of the enumeration that it takes, so that a value added later is tested too.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EveryValueAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        Enum.GetValues(testMethod.GetParameters().Single().ParameterType).Cast<object>().Select(value => new[] { value });
}
