using Packer;
using Packer.Tables;

namespace Game.Testing;

/// <summary>The tables in content/tables, for a test that does not start the whole game.</summary>
public static class ShippedTables
{
    private static readonly Lazy<MasterData> Source = new(() => MasterData.Read(Checkout.Content));

    public static MasterData Data => Source.Value;

    /// <summary>Fills every table of the current game.</summary>
    public static void Load() => Data.Fill();
}
