namespace Qingya.Game;

/// <summary>A manager that owns a slice of the save record. It implements the passes it takes part in.</summary>
public interface ISaved
{
    /// <summary>Sets up a new game.</summary>
    void Init()
    {
    }

    /// <summary>Takes the manager's fields from the save record.</summary>
    void Load()
    {
    }

    /// <summary>Puts the manager's fields into the save record.</summary>
    void Save();

    /// <summary>Starts a new calendar day.</summary>
    void Reset()
    {
    }
}
