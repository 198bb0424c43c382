namespace Lotwise.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer. Lighting is worked out in linear colour and tone-mapped at the end.</summary>
internal static class ShaderSources
{
    /// <summary>Most point and spot lights that light one frame.</summary>
    public const int MaxLights = 8;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        out vec4 fragTint;
        out vec3 fragPos;
        out vec3 fragLocal;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragShadow;
        invariant gl_Position;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragLocal = vertexPosition;
            fragUV = vertexTexCoord;
            fragTint = vertexColor;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragShadow = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFunctions = """
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        vec3 skyColor(vec3 dir)
        {
            float up = dir.y;
            vec3 above = mix(skyHorizon, skyTop, pow(clamp(up, 0.0, 1.0), 0.55));
            vec3 below = mix(skyHorizon, skyGround, pow(clamp(-up, 0.0, 1.0), 0.35));
            return up >= 0.0 ? above : below;
        }
        vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }
        vec3 toDisplay(vec3 c)
        {
            c = (c * (2.51 * c + 0.03)) / (c * (2.43 * c + 0.59) + 0.14);
            return pow(clamp(c, 0.0, 1.0), vec3(1.0 / 2.2));
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec4 fragTint;
        in vec3 fragPos;
        in vec3 fragLocal;
        in vec2 fragUV;
        in vec3 fragNormal;
        in vec4 fragShadow;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec4 lightPos[8];
        uniform vec4 lightColor[8];
        uniform vec4 lightDir[8];
        uniform vec3 emission;
        uniform float gloss;
        uniform float specular;
        uniform float reflectivity;
        uniform float lit;
        uniform float receiveShadow;
        uniform float shadowTexel;
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform vec4 mapping;
        uniform vec4 stripe;
        uniform float time;
        uniform vec4 weather;
        uniform float snowMask;
        out vec4 finalColor;
        #SKY#
        float hash2(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise2(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash2(i), hash2(i + vec2(1.0, 0.0)), f.x), mix(hash2(i + vec2(0.0, 1.0)), hash2(i + vec2(1.0, 1.0)), f.x), f.y);
        }
        const vec2 taps[8] = vec2[](vec2(-0.326, -0.406), vec2(-0.840, -0.074), vec2(-0.696, 0.457), vec2(-0.203, 0.621),
            vec2(0.962, -0.195), vec2(0.473, -0.480), vec2(0.519, 0.767), vec2(0.185, -0.893));
        float shadowAt(vec3 n, vec3 l)
        {
            vec3 p = fragShadow.xyz / fragShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0025 * (1.0 - dot(n, l)), 0.0006);
            float sum = 0.0;
            for (int i = 0; i < 8; i++)
            {
                float d = texture(shadowMap, p.xy + taps[i] * shadowTexel * 1.8).r;
                sum += p.z - bias > d ? 0.0 : 1.0;
            }
            return sum / 8.0;
        }
        vec4 surface()
        {
            if (mapping.x > 0.5)
            {
                // Ground-like looks are laid in world space, so any size of slab tiles evenly.
                vec3 w = abs(fragNormal);
                w = w / (w.x + w.y + w.z);
                vec2 s = mapping.yy;
                vec4 c = texture(texture0, fragPos.xz * s) * w.y + texture(texture0, fragPos.zy * s) * w.x + texture(texture0, fragPos.xy * s) * w.z;
                return c;
            }
            return texture(texture0, fragUV);
        }
        void main()
        {
            vec4 tex = surface();
            // Merged surfaces carry their tint on the vertices; a single one has white there and its tint in colDiffuse.
            vec3 base = toLinear(tex.rgb * colDiffuse.rgb * fragTint.rgb);
            if (stripe.w > 0.0)
            {
                float band = step(0.5, fract(dot(fragLocal, stripe.xyz)));
                base = mix(toLinear(vec3(0.93, 0.93, 0.9)), toLinear(vec3(0.78, 0.12, 0.1)), band);
            }
            float alpha = tex.a * colDiffuse.a * fragTint.a;
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPos);
            float surfGloss = gloss;
            float surfSpecular = specular;
            float surfReflect = reflectivity;
            float up = clamp(n.y, 0.0, 1.0);
            if (weather.x > 0.0 && lit > 0.5)
            {
                // Wet ground darkens and turns to a broken mirror; puddles gather where the noise is low.
                float puddle = smoothstep(0.58, 0.36, noise2(fragPos.xz * 0.6) * 0.7 + noise2(fragPos.xz * 2.3) * 0.3);
                float wet = weather.x * smoothstep(0.55, 0.9, up) * clamp(gloss * 8.0, 0.3, 1.0);
                base *= mix(1.0, 0.55 - 0.2 * puddle, wet);
                surfGloss = mix(surfGloss, 0.82 + 0.14 * puddle, wet);
                surfSpecular = mix(surfSpecular, 1.0, wet);
                surfReflect = mix(surfReflect, 0.04 + 0.18 * puddle, wet);
            }
            if (weather.y > 0.0 && lit > 0.5 && snowMask > 0.0)
            {
                // Snow lies on what faces the sky, in drifts where the surface takes only some.
                float drift = noise2(fragPos.xz * 0.3) * 0.55 + noise2(fragPos.xz * 1.3) * 0.3 + noise2(fragPos.xz * 5.0) * 0.15;
                float cover = weather.y * smoothstep(0.45, 0.8, up) * smoothstep(1.0 - snowMask - 0.05, 1.0 - snowMask + 0.22, drift);
                base = mix(base, vec3(0.82, 0.86, 0.92), cover);
                surfGloss = mix(surfGloss, 0.25, cover);
                surfSpecular = mix(surfSpecular, 0.2, cover);
                surfReflect = mix(surfReflect, 0.0, cover);
            }
            vec3 color;
            if (lit < 0.5)
            {
                color = base;
            }
            else
            {
                vec3 l = -sunDir;
                float ndl = max(dot(n, l), 0.0);
                float shade = receiveShadow > 0.5 && ndl > 0.0 ? shadowAt(n, l) : 1.0;
                float shininess = exp2(surfGloss * 10.0 + 1.0);
                vec3 h = normalize(l + v);
                vec3 highlight = sunColor * pow(max(dot(n, h), 0.0), shininess) * surfSpecular * surfGloss * ndl * shade;
                vec3 diffuse = sunColor * ndl * shade + ambient * mix(0.45, 1.0, n.y * 0.5 + 0.5);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 d = lightPos[i].xyz - fragPos;
                    float dist = length(d);
                    vec3 ld = d / max(dist, 0.0001);
                    float fall = clamp(1.0 - dist / lightPos[i].w, 0.0, 1.0);
                    fall *= fall;
                    if (lightColor[i].w > 0.5)
                    {
                        float cosAngle = dot(-ld, lightDir[i].xyz);
                        fall *= smoothstep(lightDir[i].w, mix(lightDir[i].w, 1.0, 0.35), cosAngle);
                    }
                    float nl = max(dot(n, ld), 0.0);
                    diffuse += lightColor[i].rgb * nl * fall;
                    highlight += lightColor[i].rgb * pow(max(dot(n, normalize(ld + v)), 0.0), shininess) * surfSpecular * surfGloss * fall;
                }
                color = base * diffuse + highlight;
                if (surfReflect > 0.0)
                {
                    vec3 r = reflect(-v, n);
                    float fresnel = surfReflect + (1.0 - surfReflect) * pow(1.0 - max(dot(n, v), 0.0), 5.0);
                    vec3 env = toLinear(skyColor(r)) * (0.35 + 0.65 * shade);
                    color = mix(color, env, fresnel * surfGloss * 0.85);
                    alpha = max(alpha, fresnel);
                }
            }
            color += emission;
            if (fog.x > 0.5)
            {
                float dist = length(viewPos - fragPos) * fog.y;
                color = mix(fogColor, color, exp(-dist * dist));
            }
            finalColor = vec4(toDisplay(color), alpha);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 dir;
        void main()
        {
            dir = vertexPosition;

            // On the far plane, so the dome is shaded only where no geometry was drawn.
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 dir;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float stars;
        uniform vec4 fog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        #SKY#
        float hash(vec3 p) { return fract(sin(dot(p, vec3(12.9898, 78.233, 45.164))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p); vec2 f = fract(p); f = f * f * (3.0 - 2.0 * f);
            float a = hash(vec3(i, 1.0)); float b = hash(vec3(i + vec2(1, 0), 1.0));
            float c = hash(vec3(i + vec2(0, 1), 1.0)); float d = hash(vec3(i + vec2(1, 1), 1.0));
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }
        void main()
        {
            vec3 d = normalize(dir);
            vec3 color = toLinear(skyColor(d));
            vec3 toSun = -sunDir;
            float s = max(dot(d, toSun), 0.0);
            color += sunColor * (pow(s, 900.0) * 6.0 + pow(s, 12.0) * 0.25) * (1.0 - stars);
            if (d.y > 0.0)
            {
                vec2 p = d.xz / (d.y + 0.15) * 1.6;
                float cloud = noise(p) * 0.5 + noise(p * 2.1) * 0.3 + noise(p * 4.3) * 0.2;
                cloud = smoothstep(0.55, 0.85, cloud) * smoothstep(0.0, 0.25, d.y);
                vec3 cloudColor = mix(toLinear(skyHorizon) * 1.05, vec3(1.0), 0.6) * (1.0 - stars * 0.85);
                color = mix(color, cloudColor, cloud * 0.75);
                if (stars > 0.0)
                {
                    vec3 cell = floor(d * 260.0);
                    float star = step(0.9975, hash(cell)) * smoothstep(0.05, 0.3, d.y) * (1.0 - cloud);
                    color += vec3(star * stars * (0.6 + 0.4 * hash(cell + 3.0)));
                }
            }
            if (fog.x > 0.5)
            {
                color = mix(color, fogColor, smoothstep(0.25, 0.0, abs(d.y)) * 0.6);
            }
            finalColor = vec4(toDisplay(color), 1.0);
        }
        """;

    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FxaaFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        out vec4 finalColor;
        void main()
        {
            vec2 inv = 1.0 / resolution;
            vec3 nw = texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * inv).rgb;
            vec3 ne = texture(texture0, fragTexCoord + vec2(1.0, -1.0) * inv).rgb;
            vec3 sw = texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * inv).rgb;
            vec3 se = texture(texture0, fragTexCoord + vec2(1.0, 1.0) * inv).rgb;
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 w = vec3(0.299, 0.587, 0.114);
            float lnw = dot(nw, w), lne = dot(ne, w), lsw = dot(sw, w), lse = dot(se, w), lm = dot(m, w);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * inv;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = dot(b, w);
            finalColor = vec4(lb < lmin || lb > lmax ? a : b, 1.0);
        }
        """;

    /// <summary>A program's text with the shared sky and colour functions put in.</summary>
    public static string WithSky(string source) => source.Replace("#SKY#", SkyFunctions, StringComparison.Ordinal);
}
