namespace Modules.LocalData;

/// <summary>A record with a file of its own on the device, which its <see cref="FileNameAttribute"/> names.</summary>
public interface ILocalData;
