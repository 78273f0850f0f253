using System.Text.Json.Serialization;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Data;

/// <summary>One of the player's save records, always stored whole under its class name.</summary>
public abstract class BasePlayerData : BaseModel, IJsonOnDeserialized, IStoredWhole, IHeldToContent
{
    /// <summary>Fills the record with a new player's values.</summary>
    public abstract void SetNew(DateTime currentTime);

    /// <summary>Fills the record in place of a saved one that was set aside, granting nothing that today has given.</summary>
    public virtual void SetInPlaceOfDamaged(DateTime currentTime) => SetNew(currentTime);

    public virtual void Reset() { }

    /// <summary>Takes the members of another record of the same class, however it was loaded, and repairs them.</summary>
    public virtual void SetData(BasePlayerData basePlayerData)
    {
        DataUtils.CopyObject(this, basePlayerData);
        Repair();
    }

    public virtual void SaveLocal() => App.Get<ISaveStore>().Save(GetType().Name, this);

    /// <summary>Reads the saved record. False, with nothing changed, when there is none or it was damaged.</summary>
    public virtual bool LoadLocal() => LoadLocal(new Dictionary<string, BasePlayerData>());

    /// <inheritdoc cref="LoadLocal()"/>
    /// <param name="read">The player's records read so far, by class name, which this one is held to.</param>
    public bool LoadLocal(IReadOnlyDictionary<string, BasePlayerData> read)
    {
        var saved = App.Get<ISaveStore>().Load(GetType().Name, GetType(), value => ((BasePlayerData)value).HoldToRecords(read));
        if (saved is not BasePlayerData loaded)
            return false;
        SetData(loaded);
        return true;
    }

    public virtual string GetData() => ToJson();

    /// <summary>Every record read from text passes the load check, whichever copy it comes from.</summary>
    void IJsonOnDeserialized.OnDeserialized() => RecordCheck.Verify(this);

    /// <summary>
    /// Drops or clamps each entry of a record just read that names what the tables lack, or more than they allow, and
    /// keeps the rest. What the game itself writes always passes. Runs before <see cref="SetData"/>.
    /// </summary>
    /// <returns>Whether anything was impossible.</returns>
    public virtual bool HoldToContent() => false;

    /// <summary>
    /// Drops or clamps each entry of a record just read that names what the player's other records lack, or more than they
    /// hold, as a deck's card that the inventory does not have. Runs after <see cref="HoldToContent"/>. A record read is held
    /// only to records that were read, whole or mended, never to one made anew in place of a record that was set aside; one
    /// made anew holds nothing of the player's yet, and starts from what the others hold.
    /// </summary>
    /// <param name="read">The player's records read so far, by class name.</param>
    /// <returns>Whether anything was impossible.</returns>
    public virtual bool HoldToRecords(IReadOnlyDictionary<string, BasePlayerData> read) => false;

    /// <summary>Brings a loaded record in line with the game data, which may have changed since it was saved.</summary>
    protected virtual void Repair() { }
}
