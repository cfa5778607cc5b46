namespace Tavlib;

/// <summary>A database of a <see cref="VirtualServer"/>. Its declared fields, by name, are the stored format.</summary>
public interface IVirtualDB
{
    /// <summary>Also its key in the preference store.</summary>
    string getName();

    /// <summary>Fills a new database with its defaults.</summary>
    void initialize();

    /// <summary>Repairs a stored database found at start-up.</summary>
    void checkMembers();

    /// <summary>Runs just before a cached database is written.</summary>
    void updateLazy();
}
