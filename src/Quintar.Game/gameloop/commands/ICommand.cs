namespace Quintar.Loop;

/// <summary>A message to an object's decision makers, who find it in their buffers in the next tick.</summary>
public interface ICommand;

/// <summary>A command that is a swipe one way or the other, or a tap.</summary>
public interface IDirectionProvider
{
    bool IsPositive();

    bool IsNegative();

    bool IsTap();
}
