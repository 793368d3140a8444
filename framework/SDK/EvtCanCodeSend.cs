namespace TavrixFrameworkV3;

/// <summary>The analytics filter: whether a message number becomes an event record.</summary>
public delegate bool EvtCanCodeSend(int code);
