namespace Modules.Master;

/// <summary>A table as the <see cref="MasterManager"/> drives it.</summary>
public interface IMaster
{
    void Delete();
}
