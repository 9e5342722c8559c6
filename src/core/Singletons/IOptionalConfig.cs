namespace Tarvello;

/// <summary>
/// A configuration asset that the app can do without: where its shipped file is missing, that is logged and its
/// defaults stand in. The file of any other asset is needed to start.
/// </summary>
public interface IOptionalConfig;
