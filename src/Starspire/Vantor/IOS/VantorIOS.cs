namespace Starspire;

/// <summary>The iPhone's counterpart of the Android components. The game asks nothing special of an iPhone.</summary>
public sealed class VantorIOS : Behaviour;
