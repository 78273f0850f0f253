using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Bursts of currency icons that rise where they were gained and fly to their counters, which bounce.</summary>
public class UISpawnCollectedItem : Component
{
    protected const float IconInterval = 0.05f;
    const int MaxIcons = 10;
    const float IconSize = 72;

    public Vector2 punchScale = new(0.5f);

    protected UIView uIView = null!;
    protected ObjectPool<Image> imagePool = null!;

    readonly HashSet<Node> shownCounters = [];
    Node container = null!;
    Image item = null!;
    Tween? targetReact;
    int listsInFlight;

    /// <summary>Whether the last flight to land closes the view and each runs its completion.</summary>
    protected virtual bool ReportsDelivery => true;

    public virtual void OnInitialize(UIView owner)
    {
        uIView = owner;
        imagePool = new ObjectPool<Image>(
            () => item.Clone(container),
            icon => icon.SetActive(true),
            icon => icon.SetActive(false),
            icon => icon.Node.Destroy(),
            maxSize: 2 * MaxIcons);
    }

    public virtual void OnDeInitialize() { }

    public virtual void ClearObject() { }

    /// <summary>The counter that a currency flies to.</summary>
    public virtual Node? GetTarget(int currencyId) => null;

    /// <summary>Flies the currencies among the packs, then runs the completion.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task DoMove(IEnumerable<ItemPackData> packs, SceneObject source, bool isUI, Ease ease, Action? completion)
    {
        listsInFlight++;
        var flights = packs.Where(pack => pack.itemClass == ItemClass.Currency).Select(pack => DoMove(pack, source, isUI, ease));

        // The menus open the view only after this call, so even an empty list must not close it before the next frame.
        await Task.WhenAll([.. flights, Wait.NextFrame(Lifetime)]);
        listsInFlight--;
        if (!ReportsDelivery)
            return;

        if (listsInFlight == 0)
        {
            foreach (var counter in shownCounters)
                counter.SetActive(false);
            uIView.Close();
        }

        completion?.Invoke();
    }

    /// <summary>Bounces a counter, unless one is bouncing already.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task ReactToTarget(Node target)
    {
        if (targetReact is { IsRunning: true })
            return;
        targetReact = target.PunchScale(punchScale, 0.15f).Eased(Ease.InOutElastic);
        await targetReact;
    }

    /// <summary>The flight of one pack; it ends when its last icon has landed.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected virtual async Task DoMove(ItemPackData pack, SceneObject source, bool isUI, Ease ease)
    {
        Node.SetActive(true);
        if (GetTarget(pack.itemId) is { ActiveSelf: false } counter)
        {
            counter.SetActive(true);
            shownCounters.Add(counter);
        }

        var origin = isUI ? source.Node.Position : ScreenPointOf(source);
        var flights = new List<Task>();
        for (var i = 0; i < Math.Min(pack.number, MaxIcons); i++)
        {
            var icon = TakeIcon(origin, scatter: isUI ? 100 : 3);
            UIManager.Instance.SetItemIcon(icon, pack, true);
            await Wait.Seconds(IconInterval, Lifetime);
            flights.Add(DoMoveTask(icon, pack, isUI, ease));
        }

        await Task.WhenAll(flights);
    }

    /// <summary>The flight of one icon.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected virtual async Task DoMoveTask(Image icon, ItemPackData pack, bool isUI, Ease ease)
    {
        await icon.Node.PunchScale(new Vector2(1.5f), 0.3f, vibrato: 3).Eased(ease);
        await Land(icon, GetTarget(pack.itemId) ?? Node, isUI ? 0.8f : 0.5f, ease);
        AudioManager.Instance.PlaySound(SoundUIType.Coin);
        NotifyCounter(pack);
    }

    /// <summary>Makes the real counter show its new balance.</summary>
    protected virtual void NotifyCounter(ItemPackData pack) =>
        uIView.BattleView.GamePlay.UpdateCurrencyReactive(pack.itemId, pack.number);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected async Task Land(Image icon, Node counter, float duration, Ease ease)
    {
        await icon.Node.MoveTo(counter.Position, duration).Eased(ease);
        imagePool.Release(icon);
        await ReactToTarget(counter);
    }

    protected Image TakeIcon(Vector2 origin, float scatter)
    {
        var icon = imagePool.Get();
        icon.Node.Position = origin + Rng.Cosmetic.InUnitCircle() * scatter;
        icon.Node.BringToFront();
        return icon;
    }

    protected static Vector2 ScreenPointOf(SceneObject source) =>
        Camera.Main?.WorldToScreen(source.Node.Position) ?? Canvas.Bounds.Center;

    /// <summary>A copy of a counter's icon to lay over the real one: it shows, and bounces, while icons fly to it.</summary>
    protected static Node Counter(string currencyName, Vector2 position, float size) =>
        Kit.Picture($"Icon/Item/Currency{currencyName}").Sized(size)
            .Anchored(Anchor.BottomLeft).At(position.X, position.Y).Hidden().Node;

    /// <summary>The node for this component: the counters, with the flying icons over them.</summary>
    protected Node Layer(params IEnumerable<SceneObject> counters) =>
        new Node("Flight", counters).Stretch().With(new Group { BlocksPointer = false }).Holding(
            new Node("Icons", Template.Prototype(() => Kit.Picture("Icon/Item/CurrencyGold").Sized(IconSize)).As(out item))
                .As(out container));
}
