namespace Constants;

/// <summary>Shown in the dialog that follows a forced return to the title.</summary>
public enum ErrorCode
{
    None = 0,
    Unknown = 1,
    ConsumeCrystal = 2,
    ConsumeGold = 3,
    ConsumeItem = 4,
    GachaDraw = 5,
    ExternalAssetError = 1001,
    MasterError = 2001,
}
