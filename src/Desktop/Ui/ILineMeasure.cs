namespace Parkway.Desktop.Ui;

/// <summary>The drawn width of a null-terminated UTF-8 run (the terminator is written by the caller).</summary>
internal interface ILineMeasure
{
    float Measure(byte[] utf8, int from);
}
