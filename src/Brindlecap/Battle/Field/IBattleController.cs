namespace Brindlecap.Battle;

/// <summary>The switches that every kind of battlefield has.</summary>
public interface IBattleController
{
    bool SetWinTest { get; set; }

    GamePlay? gamePlay { get; set; }

    /// <summary>Whether status effects, texts, visuals and unit sounds are produced. Off in the idle battle.</summary>
    bool ActiveEffectView { get; set; }

    bool IsResumeBattle { get; set; }
}
