using Brindlecap.Battle;

namespace Brindlecap.UI;

/// <summary>The damage that the heroes dealt and took in the last fight, side by side.</summary>
public sealed partial class UIDamagePanel : Component
{
    UIDamageIndex[] uIDamageDealts = [];
    UIDamageIndex[] uIDamageTakens = [];

    public void Load(BaseBattleController battleController) => LoadDamage(battleController.gamePlay!);

    void LoadDamage(GamePlay gamePlay)
    {
        UIDamageIndex.LoadTable(uIDamageDealts, gamePlay.damageDealts, UIManager.Instance.damageDealtColor);
        UIDamageIndex.LoadTable(uIDamageTakens, gamePlay.damageTakens, UIManager.Instance.damageTakenColor);
    }
}
