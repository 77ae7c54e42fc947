namespace Extensions.Serialize;

/// <summary>An object that is stored in another form than the one it works in.</summary>
public interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
