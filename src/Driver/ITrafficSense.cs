namespace Parkway.Driver;

/// <summary>How a driver takes in the level's lights and cars: a speed cap for the route follower.</summary>
public interface ITrafficSense
{
    /// <summary>One physics step of watching; runs in every state, as the lights do.</summary>
    void Tick(float dt);

    /// <summary>The fastest the car may go now; float.MaxValue when nothing is in the way.</summary>
    float SpeedLimit(Vector2 position, Vector2 heading, float speed);
}
