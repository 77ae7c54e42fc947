namespace Modules.Master;

/// <summary>The root object of a master file.</summary>
public abstract class MasterContainer<TMasterRecord>
{
    public TMasterRecord[]? records;
}
