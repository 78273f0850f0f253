using System.Text.Json.Nodes;

namespace Brindlecap.Workbench;

/// <summary>Combat buffs and artifacts: there are enough of them, and each has a trigger at which its effects work.</summary>
sealed class BuffCheck : BattleContentCheck
{
    // An offer leaves out the last offer and every earlier pick; an artifact chest gives up to five different commons.
    static readonly (Rarity Rarity, int Buffs, int Artifacts)[] Fewest =
        [(Rarity.Common, 8, 5), (Rarity.Epic, 6, 1), (Rarity.Legendary, 6, 1)];

    static readonly ActionTriger[] ArtifactTriggers =
        [ActionTriger.NewWave, ActionTriger.New3Wave, ActionTriger.StartBattle, ActionTriger.StartWave];

    protected override void Run()
    {
        var buffs = DataCenter.Instance.combatBuffData.combatBuffs;
        var artifacts = DataCenter.Instance.GetDatas<Artifact>();
        var offered = buffs.Where(buff => buff is { isAvailable: true, combatBuffType: CombatBuffType.Normal }).ToList();
        foreach (var (rarity, fewestBuffs, fewestArtifacts) in Fewest)
        {
            var artifactCount = artifacts.Count(artifact => artifact.isAvailable && artifact.rarity == rarity);
            Require(artifactCount >= fewestArtifacts, "Data/Artifact", $"needs {fewestArtifacts} {rarity} artifacts");
            var buffCount = offered.Count(buff => buff.rarity == rarity);
            Require(buffCount >= fewestBuffs, "Data/CombatBuffData", $"needs {fewestBuffs} {rarity} buffs");
        }

        foreach (var (id, buff) in buffs.Index())
            CheckBuff(buff, id, $"Data/CombatBuffData[{id}]");
        foreach (var (id, artifact) in artifacts.Index())
            CheckArtifact(artifact, $"Data/Artifact[{id}]");
    }

    void CheckBuff(CombatBuff buff, int id, string where)
    {
        RequireTexts(buff, where);
        Require(buff.Id == id, $"{where}.itemId", "must end in the buff's position");
        Require(buff.rarity != Rarity.Titan, $"{where}.rarity", "Titan buffs are never offered");
        RequireSprite($"SpriteAsset/Icon/CombatBuff/IconCardBuff/{buff.combatBuffIcon}", $"{where}.combatBuffIcon");
        CheckParts(buff.buffTypeDatas, buff.actionTriger, where);

        // Only Unit buffs are applied again when a run is resumed: lasting ones need that, and gifts must not have it.
        foreach (var part in buff.buffTypeDatas)
        {
            var fits = buff.actionTriger switch
            {
                ActionTriger.Unit => ChangesUnits(part),
                ActionTriger.SelectBuff or ActionTriger.UpgradeUnit => !ChangesUnits(part),
                var other => other == ActionTriger.NewWave,
            };
            Require(fits, $"{where}.actionTriger", $"{part.buffTypeName} does not work with {buff.actionTriger}");
        }
    }

    void CheckArtifact(Artifact artifact, string where)
    {
        var trigger = artifact.actionTriger;
        RequireTexts(artifact, where);
        RequireSprite($"SpriteAsset/Icon/Item/{artifact.GetName(0)}", $"{where}.Name");
        RequireRecord<AudioData>(artifact.effectAudioId, $"{where}.effectAudioId");
        Require(ArtifactTriggers.Contains(trigger), $"{where}.actionTriger", $"{trigger} never fires for an artifact");
        CheckParts(artifact.buffTypeDatas, trigger, where);

        // At the other triggers the board is still empty, or the change is lost when the run is resumed.
        if (artifact.buffTypeDatas.Any(ChangesUnits))
            Require(trigger == ActionTriger.StartWave, $"{where}.actionTriger", "stats and effects need StartWave");
        if (artifact.buffTypeDatas.Any(part => part.buffTypeName == "StatBuffData"))
            Require(artifact.assetEffectReference != "", $"{where}.assetEffectReference", "a stat artifact needs a visual");
    }

    void CheckParts(WrapCombatBuff[] parts, ActionTriger trigger, string where)
    {
        Require(parts.Length > 0, $"{where}.buffTypeDatas", "is empty");
        foreach (var (index, part) in parts.Index())
        {
            var at = $"{where}.buffTypeDatas[{index}]";
            RequireToWork(at, () => CheckPart(part.buffTypeName, JsonNode.Parse(part.buffTypeData)!, trigger, at));
        }
    }

    void CheckPart(string type, JsonNode data, ActionTriger trigger, string where)
    {
        switch (type)
        {
            case "StatBuffData":
                RequireLists("unitClass", "meatType", "statDatas");
                break;
            case "EffectBuffData":
                RequireLists("unitClass");
                RequireWorkingEffect(Json.Read<EffectData>(data["effect"]?.ToJsonString() ?? "{}")!, $"{where}.effect");
                break;
            case "BuyUnitBuffData":
                RequireLists("meatType");
                Require((int?)data["buyCost"] >= 1, $"{where}.buyCost", "must be 1 or more");
                break;
            case "ExtraResourceBuffData":
                RequireRecord<Currency>((int?)data["resourceId"] ?? -1, $"{where}.resourceId");
                break;
            case "GamePlayBuffData":
                Require((int?)data["mergeLimit"] == 0, $"{where}.mergeLimit", "must be written as 0: its default is added");
                var repeats = trigger is ActionTriger.NewWave or ActionTriger.New3Wave;
                Require(!(repeats && (int?)data["freeUnit"] > 0), $"{where}.freeUnit", $"does not work with {trigger}");
                break;
            case "UpgradeUnitBuffData":
                Require((int?)data["targetUpgradeLevel"] is 1 or 2, $"{where}.targetUpgradeLevel", "must be 1 or 2");
                break;
            default:
                Require(false, $"{where}.buffTypeName", $"there is no buff type '{type}'");
                break;
        }

        void RequireLists(params string[] names)
        {
            foreach (var name in names)
                Require(data[name] is JsonArray { Count: > 0 }, $"{where}.{name}", "is empty, so the buff reaches nobody");
        }
    }

    static bool ChangesUnits(WrapCombatBuff part) => part.buffTypeName is "StatBuffData" or "EffectBuffData";
}
