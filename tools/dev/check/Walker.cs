namespace Farlane.Dev;

/// <summary>A species as a route sees it: how high its body is and how fast it walks and runs, in metres and seconds.</summary>
readonly record struct Walker(string Name, float BodyHeight, float WalkSpeed, float RunSpeed);
