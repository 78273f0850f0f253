namespace Brindlecap.Data;

/// <summary>What a chest may hold. Ranges are [lowest, highest], both included; weights are percent chances.</summary>
public class ChestPack
{
    public int chestId;
    public int[] goldRange = [0, 0];
    public int[] diamondRange = [0, 0];
    public int[] epicRange = [0, 0];
    public int[] legendRange = [0, 0];
    public int[] commonWildCardRange = [0, 0];
    public int[] epicWildCardRange = [0, 0];
    public int[] legendWildCardRange = [0, 0];
    public int epicWeight;
    public int legendWeight;
    public int totalCard;
}
