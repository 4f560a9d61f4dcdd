/// <summary>One toast request: the text, how long it stays, and when it was asked for.</summary>
public sealed class AToast
{
    public string msg = "";
    public float duration;
    public float requestTime;
}
