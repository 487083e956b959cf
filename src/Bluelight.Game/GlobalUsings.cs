global using Bluelight.Engine;
