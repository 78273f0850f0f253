namespace Brindlecap.Platform;

/// <summary>Why an advert did not show.</summary>
public sealed record AdvertError(int Code, string Message);

/// <summary>A loaded advert, good for one showing, which ends in either <see cref="Closed"/> or <see cref="Failed"/>.</summary>
public interface IAdvert
{
    event Action Opened;
    event Action Closed;
    event Action<AdvertError> Failed;

    bool CanShow { get; }
    string ResponseInfo { get; }

    /// <param name="onRewardEarned">Runs before <see cref="Closed"/> when the advert was watched to its end.</param>
    void Show(Action? onRewardEarned = null);

    void Destroy();
}
