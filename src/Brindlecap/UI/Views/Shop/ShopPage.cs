using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The shop's tab: every section in one scroll view.</summary>
public sealed partial class ShopPage : MenuPage
{
    const float Top = 1;
    const float FreeChestPosition = 0.3f;
    const float ScrollStep = 0.03f;
    const string DailyAdOfferId = "dailystore.shopitem.01";
    const int DailyAdClaims = 3;

    /// <summary>Something can be had for free, for a key or for an advert. The buy buttons raise it as they are drawn.</summary>
    public static bool HaveNew;

    UITutorialChecker tutorialChecker = null!;
    ScrollView scrollRect = null!;
    Node rectTransform = null!;
    ShopBuyButton freeButton = null!;
    List<UIShopPack> uIShopPacks = [];
    float? scrollTarget;

    public override void OnInitialize(IPageHolder holder)
    {
        base.OnInitialize(holder);
        uIShopPacks = Node.GetAllInChildren<UIShopPack>(includeInactive: true);
        uIShopPacks.ForEach(section => section.Initialized(this));
        Initialized = true;
        HaveNew = false;
        CheckPageNotice();
    }

    public override void OnVisible()
    {
        if (!Initialized)
            return;
        scrollTarget = null;
        uIShopPacks.ForEach(section => section.EnableItemShopData());
        Settle().Forget();
    }

    public override void OnReLoadData()
    {
        if (!Initialized)
            return;
        HaveNew = false;
        uIShopPacks.ForEach(section => section.UpdateItemShopData());
        SetNotice(HaveNew);
    }

    /// <summary>Glides to a position from 0 at the bottom to 1 at the top. A new request replaces one under way.</summary>
    public override void OnScroll(float position) => scrollTarget = Math.Clamp(position, 0, Top);

    /// <summary>A first guess at the badge, for before any button has been drawn.</summary>
    public void CheckPageNotice() => SetNotice(
        ShopOffers.Purchases.dailyShops
            .Any(offer => offer.id == DailyAdOfferId && offer.shopPrices.Any(way => way.countFree < DailyAdClaims))
        || Player.Inventory.PlayerItems.Any(item => item.ID() is ItemIds.CommonKey or ItemIds.EpicKey or ItemIds.LegendaryKey));

    /// <summary>Points the hand at the free chest, if that is still to be shown.</summary>
    public bool CheckTutorial()
    {
        if (Player.HasDone(TutorialCheckType.OpenChest2) || !freeButton.CanBuy)
            return false;
        scrollRect.NormalizedPosition = FreeChestPosition;
        tutorialChecker.PointAt(TutorialCheckType.OpenChest2, freeButton);
        return true;
    }

    protected override void OnFrame()
    {
        // The tutorial switches the list off while its hand points into it.
        if (!scrollRect.Enabled)
            scrollTarget = null;
        if (scrollTarget is not { } target)
            return;
        var gap = target - scrollRect.NormalizedPosition;
        scrollRect.NormalizedPosition += Math.Clamp(gap, -ScrollStep, ScrollStep);
        if (Math.Abs(gap) <= ScrollStep)
            scrollTarget = null;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Settle()
    {
        await Wait.EndOfFrame(Lifetime);
        rectTransform.Require<Layout>().Rebuild();
        await Wait.NextFrame(Lifetime);
        SetNotice(HaveNew);
        if (IsLive && !CheckTutorial())
            scrollRect.NormalizedPosition = Top;
    }
}
