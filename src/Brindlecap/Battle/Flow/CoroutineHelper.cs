using System.Collections;

namespace Brindlecap.Battle;

/// <summary>Waits for routines that are advanced by hand.</summary>
public static class CoroutineHelper
{
    const float SecondsPerStep = 0.1f;

    public static IEnumerator WaitForSeconds(float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += SecondsPerStep)
            yield return null;
    }
}
