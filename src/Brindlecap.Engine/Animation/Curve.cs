namespace Brindlecap.Engine;

/// <summary>A value keyframed over progress, eased in and out between its keys and constant beyond them.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;
            var t = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
            return float.Lerp(keys[i - 1].Value, keys[i].Value, t * t * (3 - 2 * t));
        }

        return keys[^1].Value;
    }
}
